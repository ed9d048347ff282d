namespace Pugshift.Server;

/// <summary>The service's settings, section "Pugshift" of the configuration (appsettings.json,
/// environment variables such as Pugshift__Passwords__Iterations, the command line).</summary>
internal sealed class ServerSettings
{
    public const string Section = "Pugshift";

    /// <summary>Where the SQLite file lives unless <see cref="StorageSettings.SqlitePath"/> names one.</summary>
    public string? DataFolder { get; set; }

    public StorageSettings Storage { get; set; } = new();

    public PasswordSettings Passwords { get; set; } = new();

    public TokenSettings Tokens { get; set; } = new();

    public LimitSettings Limits { get; set; } = new();

    public RateLimitSettings RateLimits { get; set; } = new();

    /// <summary>The achievement catalogue; the file beside the service when unset.</summary>
    public string? AchievementCatalogue { get; set; }

    /// <summary>Addresses of the reverse proxies whose X-Forwarded-For names the client (rate limits are per client).</summary>
    public List<string> KnownProxies { get; set; } = [];

    /// <summary>How long a stopping service waits for requests in flight.</summary>
    public int ShutdownSeconds { get; set; } = 30;

    /// <summary>Stops the start with every setting that cannot work, rather than serve with it.</summary>
    public void Validate()
    {
        var problems = new List<string>();
        void Require(bool ok, string problem)
        {
            if (!ok)
            {
                problems.Add(problem);
            }
        }

        Require(Passwords.Iterations >= 1, "Pugshift:Passwords:Iterations must be at least 1");
        Require(Tokens.LifetimeDays >= 1, "Pugshift:Tokens:LifetimeDays must be at least 1");
        Require(Limits.MaxSnapshotBytes >= 1, "Pugshift:Limits:MaxSnapshotBytes must be at least 1");
        Require(Limits.MaxJsonBodyBytes >= 1, "Pugshift:Limits:MaxJsonBodyBytes must be at least 1");
        Require(RateLimits.SignInPerAddressPerMinute >= 1, "Pugshift:RateLimits:SignInPerAddressPerMinute must be at least 1");
        Require(RateLimits.SignInPerNamePerMinute >= 1, "Pugshift:RateLimits:SignInPerNamePerMinute must be at least 1");
        Require(ShutdownSeconds >= 0, "Pugshift:ShutdownSeconds must not be negative");
        foreach (var proxy in KnownProxies)
        {
            Require(System.Net.IPAddress.TryParse(proxy, out _), $"Pugshift:KnownProxies: '{proxy}' is not an IP address");
        }

        if (problems.Count > 0)
        {
            throw new InvalidOperationException("The service's settings cannot work: " + string.Join("; ", problems) + ".");
        }
    }

    public string ResolveDataFolder()
    {
        if (!string.IsNullOrWhiteSpace(DataFolder))
        {
            return DataFolder;
        }

        // A service account without a home has no per-user folder: never fall back to the working directory.
        var perUser = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return string.IsNullOrEmpty(perUser)
            ? throw new InvalidOperationException("This user has no data folder: set Pugshift:DataFolder or Pugshift:Storage:SqlitePath.")
            : Path.Combine(perUser, "Pugshift", "Server");
    }
}

internal sealed class StorageSettings
{
    public string? SqlitePath { get; set; }
}

internal sealed class PasswordSettings
{
    /// <summary>PBKDF2-HMAC-SHA512 rounds of a new hash; older hashes are redone at their next sign-in.</summary>
    public int Iterations { get; set; } = 210_000;
}

internal sealed class TokenSettings
{
    public int LifetimeDays { get; set; } = 365;
}

internal sealed class LimitSettings
{
    public int MaxSnapshotBytes { get; set; } = 1024 * 1024;

    public int MaxJsonBodyBytes { get; set; } = 16 * 1024;
}

internal sealed class RateLimitSettings
{
    public int SignInPerAddressPerMinute { get; set; } = 20;

    public int SignInPerNamePerMinute { get; set; } = 10;
}

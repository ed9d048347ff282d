namespace Pugshift.Server.Tests.Harness;

/// <summary>The settings every test server starts with: a loopback port of its own, a cheap password
/// hash and rate limits out of the way; a test's own settings go on top.</summary>
public static class ServerArgs
{
    public static Dictionary<string, string> Defaults() => new()
    {
        ["Urls"] = "http://127.0.0.1:0",
        ["Pugshift:Passwords:Iterations"] = "1000",
        ["Pugshift:RateLimits:SignInPerAddressPerMinute"] = "100000",
        ["Pugshift:RateLimits:SignInPerNamePerMinute"] = "100000",
        ["Pugshift:ShutdownSeconds"] = "10",
    };

    public static string[] ToArgs(IEnumerable<KeyValuePair<string, string>> settings) =>
        settings.Select(setting => $"--{setting.Key}={setting.Value}").ToArray();

    public static Dictionary<string, string> Merge(params IEnumerable<KeyValuePair<string, string>>[] layers)
    {
        var merged = Defaults();
        foreach (var layer in layers)
        {
            foreach (var (key, value) in layer)
            {
                merged[key] = value;
            }
        }

        return merged;
    }
}

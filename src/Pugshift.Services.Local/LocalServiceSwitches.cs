using System.Globalization;

namespace Pugshift.Services.Local;

/// <summary>
/// The switches of the local services, by call name ("store.connect", "store.purchase",
/// "signin", ...; each service lists its own). A call with no switch answers normally. The
/// command line gives them as "NAME=MODE,NAME=MODE" (<see cref="Parse"/>).
/// </summary>
public sealed class LocalServiceSwitches
{
    public const float DefaultLateSeconds = 3f;

    private readonly Dictionary<string, ServiceSwitch> _switches = new(StringComparer.Ordinal);

    /// <summary>How long a <see cref="ServiceSwitch.Late"/> call waits.</summary>
    public float LateSeconds { get; set; } = DefaultLateSeconds;

    public ServiceSwitch this[string call]
    {
        get => _switches.TryGetValue(call, out ServiceSwitch mode) ? mode : ServiceSwitch.Answer;
        set => _switches[call] = value;
    }

    /// <summary>"store.purchase=hang,signin=fail"; modes in any case.</summary>
    /// <exception cref="FormatException">A pair without "=", or an unknown mode.</exception>
    public static LocalServiceSwitches Parse(string text)
    {
        var switches = new LocalServiceSwitches();
        foreach (string pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0)
            {
                throw new FormatException($"'{pair}' is not NAME=MODE");
            }

            string mode = pair[(equals + 1)..];
            if (!Enum.TryParse(mode, ignoreCase: true, out ServiceSwitch value) || !Enum.IsDefined(value) || int.TryParse(mode, CultureInfo.InvariantCulture, out _))
            {
                throw new FormatException($"unknown mode '{mode}' in '{pair}'; modes: {string.Join(", ", Enum.GetNames<ServiceSwitch>()).ToLowerInvariant()}");
            }

            switches[pair[..equals]] = value;
        }

        return switches;
    }
}

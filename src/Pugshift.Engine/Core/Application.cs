using System.Reflection;

namespace Pugshift.Engine.Core;

/// <summary>Facts and requests about the running game as a whole.</summary>
public static class Application
{
    public static bool isPlaying => true;

    /// <summary>True while the window has the focus (always, headless).</summary>
    public static bool isFocused { get; internal set; } = true;

    /// <summary>True when running without a window.</summary>
    public static bool isBatchMode { get; internal set; }

    public static string version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0.0.0";

    /// <summary>The per-user folder for saves, logs and settings.</summary>
    public static string persistentDataPath => Storage.DataDirectory.Path;

    /// <summary>Asks the host to close after this frame; the quit notifications run first.</summary>
    public static void Quit() => EngineRuntime.Current.QuitRequested = true;
}

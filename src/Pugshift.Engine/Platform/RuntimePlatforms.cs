namespace Pugshift.Engine.Platform;

/// <summary>Which platform this process is, and which platforms are desktops.</summary>
public static class RuntimePlatforms
{
    /// <summary>The desktop this process runs on; anything that is neither Windows nor macOS counts as Linux.</summary>
    public static RuntimePlatform Current =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : RuntimePlatform.Linux;

    public static bool IsDesktop(this RuntimePlatform platform) =>
        platform is RuntimePlatform.Linux or RuntimePlatform.Windows or RuntimePlatform.MacOS;
}

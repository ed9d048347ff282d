namespace Pugshift.Engine.Platform;

/// <summary>The special values of <see cref="Screen.sleepTimeout"/>.</summary>
public static class SleepTimeout
{
    /// <summary>The screen stays on while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The desktop's own screen saver and power settings apply.</summary>
    public const int SystemSetting = -2;
}

namespace Pugshift.Game.Services.Display;

/// <summary>What a check of the saved display settings replaced.</summary>
public enum DisplayFixKind
{
    /// <summary>The window size was larger than any display (or too small to use).</summary>
    Size,

    /// <summary>The frame-rate cap was zero, below it or not a number the settings offer.</summary>
    FrameRate,

    /// <summary>The display the window was on is no longer connected; a window on the primary instead.</summary>
    DisplayGone,

    /// <summary>The UI scale was outside the offered range.</summary>
    UiScale,
}

/// <summary>One value of the saved display settings that could not be used, as it was and what it is now.</summary>
public sealed record DisplayFix(DisplayFixKind Kind, string Was, string Now)
{
    public string Describe() => Kind switch
    {
        DisplayFixKind.Size => $"the window size {Was} is larger than any display or too small; now {Now}",
        DisplayFixKind.FrameRate => $"a frame-rate cap of {Was} cannot be used; now {Now}",
        DisplayFixKind.DisplayGone => $"display {Was} is not connected; now {Now}",
        _ => $"a UI scale of {Was} cannot be used; now {Now}",
    };
}

namespace Pugshift.Engine.UI;

public enum UIVisibility
{
    Hidden,

    /// <summary>Coming in: the show transition runs.</summary>
    Showing,

    Visible,

    /// <summary>Going out: the hide transition runs; it takes no input.</summary>
    Hiding,
}

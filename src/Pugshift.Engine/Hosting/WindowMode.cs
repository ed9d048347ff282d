namespace Pugshift.Engine.Hosting;

/// <summary>How the game's window sits on its display.</summary>
public enum WindowMode
{
    Windowed,

    /// <summary>A window without a frame covering the whole display at the desktop's resolution.</summary>
    Borderless,

    /// <summary>The display taken over at the window's size.</summary>
    FullScreen,
}

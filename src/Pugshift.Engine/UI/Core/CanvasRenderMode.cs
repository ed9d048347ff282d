namespace Pugshift.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over every camera in screen pixels, scaled from the reference resolution.</summary>
    ScreenSpaceOverlay,

    /// <summary>A rectangle in the world drawn by the cameras that see its layer (characters on panels).</summary>
    WorldSpace,
}

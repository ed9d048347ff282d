namespace Pugshift.Engine.Rendering;

/// <summary>
/// Something drawn over every camera, in screen pixels (the UI canvases). Register it with
/// <see cref="ScreenSpace.Register"/>; drawers run each frame after all cameras, lowest
/// <see cref="screenSpaceOrder"/> first (ties in registration order).
/// </summary>
public interface IScreenSpaceDrawer
{
    int screenSpaceOrder { get; }

    /// <summary>
    /// Adds this frame's commands. Positions are screen pixels from the bottom-left corner with y up,
    /// the space of <see cref="Camera.WorldToScreenPoint"/>; sizes and widths are pixels.
    /// </summary>
    void DrawScreenSpace(DrawList list);
}

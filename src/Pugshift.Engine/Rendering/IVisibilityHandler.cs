namespace Pugshift.Engine.Rendering;

/// <summary>
/// A component beside a renderer that wants to know when cameras start or stop seeing it (its
/// box in some camera's view and layer mask in the last frame drawn), so it can stop work nobody sees.
/// </summary>
public interface IVisibilityHandler
{
    /// <summary>A camera saw the renderer this frame and none did the frame before.</summary>
    void OnBecameVisible()
    {
    }

    /// <summary>No camera saw the renderer this frame (or it stopped drawing) after one did.</summary>
    void OnBecameInvisible()
    {
    }
}

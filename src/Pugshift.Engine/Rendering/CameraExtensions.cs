namespace Pugshift.Engine.Rendering;

public static class CameraExtensions
{
    /// <summary>
    /// Draws the camera once, in the next frame's picture before the screen's cameras, even while
    /// it is disabled; world-space canvases it sees are drawn as last laid out, not laid out again.
    /// For a picture taken of something moved in front of the camera for the moment.
    /// </summary>
    public static void RenderWithoutUIUpdate(this Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        RenderWorld.Current.RequestRenderOnce(camera);
    }
}

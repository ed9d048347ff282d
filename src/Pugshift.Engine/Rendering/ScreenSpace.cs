namespace Pugshift.Engine.Rendering;

/// <summary>The hook for drawing over all cameras (the UI toolkit's canvases), per world.</summary>
public static class ScreenSpace
{
    public static void Register(IScreenSpaceDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        RenderWorld.Current.AddScreenSpaceDrawer(drawer);
    }

    public static void Unregister(IScreenSpaceDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        RenderWorld.Current.RemoveScreenSpaceDrawer(drawer);
    }
}

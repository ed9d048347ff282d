namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>An offscreen buffer of the pool and whether this frame used it.</summary>
internal sealed class PooledTarget(Raylib_cs.RenderTexture2D target)
{
    public Raylib_cs.RenderTexture2D Target { get; } = target;

    public bool Used { get; set; }
}

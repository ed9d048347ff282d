namespace Pugshift.Engine.Rendering;

/// <summary>A texture a camera draws into (set as its <see cref="Camera.targetTexture"/>), then used like any other.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
        : base(name, width, height)
    {
    }

    /// <summary>True once given up with <see cref="Release"/>; drawing it then shows nothing.</summary>
    public bool released { get; private set; }

    /// <summary>Gives the texture up: its GPU copy is freed after the next frame is drawn. Take it off any camera first.</summary>
    public void Release()
    {
        if (!released)
        {
            released = true;
            RenderWorld.Current.Release(this);
        }
    }
}

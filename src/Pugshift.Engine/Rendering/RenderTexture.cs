namespace Pugshift.Engine.Rendering;

/// <summary>A texture a camera draws into (set as its <see cref="Camera.targetTexture"/>), then used like any other.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
        : base(name, width, height)
    {
    }
}

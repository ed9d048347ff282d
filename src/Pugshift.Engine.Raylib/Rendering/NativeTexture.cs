using Pugshift.Engine.Core;

namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>The GPU side of an engine texture, kept in its native handle slot.</summary>
internal sealed class NativeTexture(Raylib_cs.Texture2D texture, Raylib_cs.RenderTexture2D? target, Rect? painted = null)
{
    public Raylib_cs.Texture2D Texture { get; } = texture;

    /// <summary>For pictures read from pixels: the box outside which every pixel is clear (<see cref="PaintedArea"/>); null when unknown.</summary>
    public Rect? Painted { get; } = painted;

    /// <summary>Set for render textures: the framebuffer a camera draws into.</summary>
    public Raylib_cs.RenderTexture2D? Target { get; } = target;

    /// <summary>Framebuffer textures are stored bottom row first.</summary>
    public bool FlipY => Target is not null;

    /// <summary>The wrap the GPU texture samples with; loading sets it to clamp.</summary>
    public Pugshift.Engine.Rendering.TextureWrap Wrap { get; set; }

    /// <summary>For stream textures: the version of the pixels on the GPU.</summary>
    public int UploadedVersion { get; set; } = -1;
}

using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>Clipping rectangles, quads with their own texture points, and materials (what the UI draws with).</summary>
public sealed partial class DrawList
{
    private PixelRect[] _clips = new PixelRect[8];
    private int _clipDepth;
    private int _clipPass = -1;
    private int _clipFrame = -1;

    /// <summary>
    /// Clips later commands of the pass to a rectangle given by two opposite corners in pass space,
    /// inside any clip already pushed. Every push needs a <see cref="PopClip"/> in the same pass.
    /// </summary>
    public void PushClip(Vector2 corner, Vector2 oppositeCorner)
    {
        SyncClipStack();
        Vector2 a = Vector2.Transform(corner, _toPixels), b = Vector2.Transform(oppositeCorner, _toPixels);
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        int x0 = (int)MathF.Floor(min.X), y0 = (int)MathF.Floor(min.Y);
        int x1 = (int)MathF.Ceiling(max.X), y1 = (int)MathF.Ceiling(max.Y);
        PixelRect outer = _clipDepth > 0 ? _clips[_clipDepth - 1] : _pass.Viewport;
        x0 = Math.Max(x0, outer.X);
        y0 = Math.Max(y0, outer.Y);
        x1 = Math.Min(x1, outer.X + outer.Width);
        y1 = Math.Min(y1, outer.Y + outer.Height);
        if (_clipDepth == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }

        var clip = new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _clips[_clipDepth++] = clip;
        AddClipCommand(clip);
    }

    public void PopClip()
    {
        SyncClipStack();
        if (_clipDepth == 0)
        {
            throw new InvalidOperationException("No clip is pushed in this pass.");
        }

        _clipDepth--;
        AddClipCommand(_clipDepth > 0 ? _clips[_clipDepth - 1] : _pass.Viewport);
    }

    /// <summary>Adds a quad whose corners each sample their own point of the texture (texture pixels from the top-left).</summary>
    public void AddMappedQuad(Texture texture, Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Vector2 uvBottomLeft,
        Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color, object? owner)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ref DrawCommand c = ref NextCommand(DrawCommandKind.MappedQuad, color, owner);
        c.Texture = texture;
        c.TopLeft = Vector2.Transform(topLeft, _toPixels);
        c.TopRight = Vector2.Transform(topRight, _toPixels);
        c.BottomRight = Vector2.Transform(bottomRight, _toPixels);
        c.BottomLeft = Vector2.Transform(bottomLeft, _toPixels);
        c.FirstPoint = _pointCount;
        c.PointCount = 4;
        if (_pointCount + 4 > _points.Length)
        {
            Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + 4));
        }

        _points[_pointCount++] = uvTopLeft;
        _points[_pointCount++] = uvTopRight;
        _points[_pointCount++] = uvBottomRight;
        _points[_pointCount++] = uvBottomLeft;
    }

    /// <summary>Later commands of the pass draw with this material; null goes back to the plain shader.</summary>
    public void SetMaterial(Material? material, object? owner)
    {
        ref DrawCommand c = ref NextCommand(DrawCommandKind.Material, Color.White, owner);
        c.Material = material;
    }

    /// <summary>The texture points of a mapped quad: top-left, top-right, bottom-right, bottom-left.</summary>
    public ReadOnlySpan<Vector2> TexturePointsOf(in DrawCommand mappedQuad) => _points.AsSpan(mappedQuad.FirstPoint, mappedQuad.PointCount);

    private void AddClipCommand(PixelRect clip)
    {
        ref DrawCommand c = ref NextCommand(DrawCommandKind.Clip, Color.White, null);
        c.Source = new Rect(clip.X, clip.Y, clip.Width, clip.Height);
    }

    // A drawer that threw mid-way may leave pushes behind; a new pass starts with no clip.
    private void SyncClipStack()
    {
        if (_clipPass != _passCount || FrameCount != _clipFrame)
        {
            _clipPass = _passCount;
            _clipFrame = FrameCount;
            _clipDepth = 0;
        }
    }
}

using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>A whole texture (typically a camera's render texture) in the element's rectangle; <see cref="uvRect"/> picks a part, 0..1 from the bottom-left.</summary>
public sealed class RawImage : Graphic
{
    [SerializeField]
    private Texture? _texture;

    [SerializeField]
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? texture
    {
        get => _texture;
        set => _texture = value;
    }

    public Rect uvRect
    {
        get => _uvRect;
        set => _uvRect = value;
    }

    internal override void Populate(DrawList list, Color tint)
    {
        Texture texture = _texture ?? UiSystem.Current.WhiteTexture;
        float w = texture.width, h = texture.height;
        var source = new Rect(_uvRect.X * w, (1f - _uvRect.YMax) * h, _uvRect.Width * w, _uvRect.Height * h);
        Matrix4x4 m = transform.localToWorldMatrix;
        AddRect(list, m, texture, source, rectTransform.rect, tint);
    }
}

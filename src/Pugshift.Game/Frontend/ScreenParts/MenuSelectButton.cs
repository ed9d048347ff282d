using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.ScreenParts;

/// <summary>
/// A menu entry drawn by several parts (a plate, an icon, a world sprite beside it) that take one
/// colour together, so a menu marks its chosen entry by setting <see cref="Colour"/> once.
/// </summary>
public sealed class MenuSelectButton : Behaviour
{
    [SerializeField]
    private SpriteRenderer? _sr;

    [SerializeField]
    private Image[] _images = [];

    public SpriteRenderer? Sr
    {
        get => _sr;
        set => _sr = value;
    }

    public IReadOnlyList<Image> Images
    {
        get => _images;
        set => _images = [.. value];
    }

    /// <summary>The first image's colour (the sprite's when there are no images); setting it colours every part.</summary>
    public Color Colour
    {
        get => _images.Length > 0 ? _images[0].color : _sr?.color ?? Color.White;
        set => SetColours(value);
    }

    public void SetColours(Color colour)
    {
        foreach (Image image in _images)
        {
            image.color = colour;
        }

        if (_sr != null)
        {
            _sr.color = colour;
        }
    }
}

using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Player.Template;
using Pugshift.Game.World.Photographs;

namespace Pugshift.Game.Economy.Hats;

/// <summary>
/// The hat shop's pug, photographed live into its image while the shop is open: a pug of its own
/// that wears whatever hat is on show, bought or not, and tells where that hat sits in the image
/// so a hat can fly onto it.
/// </summary>
public sealed class ShopPug : Behaviour
{
    public const string ModelName = "ShopPug";

    /// <summary>Close on the pug, with room above its head for the tallest hats.</summary>
    public static readonly ObjectRenderer.RenderSettings Settings = new()
    {
        TextureWidth = 560,
        TextureHeight = 560,
        ViewHeight = 1.5f,
        ToCameraOffset = new(0f, -0.72f, 1.2f),
    };

    private ObjectRenderer? _photo;
    private GameObject? _model;

    /// <summary>Raised each time the shop opens with a new pug, for the shop to dress it.</summary>
    public event Action? PugReady;

    public RawImage? Image { get; set; }

    /// <summary>The pug's hat while the shop is open.</summary>
    public EquipableHat? Hat { get; private set; }

    /// <summary>Where the pug's hat is drawn, in the image's parent's space, and how large, in the same units.</summary>
    public bool TryGetHatPlacement(RectTransform space, out Vector2 position, out Vector2 size)
    {
        position = size = Vector2.Zero;
        if (Image is null || _photo?.RenderingCamera is not { } camera || Hat?.HatRenderer is not { sprite: { } sprite } renderer)
        {
            return false;
        }

        Rect picture = Image.rectTransform.GetWorldRect();
        Vector3 viewport = camera.WorldToViewportPoint(renderer.transform.position);
        var onScreen = new Vector2(picture.X + (viewport.X * picture.Width), picture.Y + (viewport.Y * picture.Height));
        position = space.WorldToLocal(onScreen);
        float unitsToImage = Image.rectTransform.rect.Height / Settings.ViewHeight;
        Vector3 scale = renderer.transform.lossyScale;
        size = new Vector2(sprite.size.X * MathF.Abs(scale.X), sprite.size.Y * MathF.Abs(scale.Y)) * unitsToImage;
        return true;
    }

    protected override void OnEnable()
    {
        _model = PugPreviewTemplate.Create(ModelName);
        Hat = EquipableHat.Dress(_model.GetComponent<SkeletonRenderer>()!, followsProfile: false);
        _photo = ObjectRenderer.StartRendering(_model, Settings);
        if (Image is not null)
        {
            Image.texture = _photo.Texture;
        }

        PugReady?.Invoke();
    }

    protected override void OnDisable()
    {
        _photo?.StopRendering();
        _photo = null;
        if (Image is not null)
        {
            Image.texture = null;
        }

        if (_model != null)
        {
            _model.SetActive(false);
            Destroy(_model);
        }

        _model = null;
        Hat = null;
    }
}

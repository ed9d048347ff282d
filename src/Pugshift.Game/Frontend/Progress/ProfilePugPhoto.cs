using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Economy.Hats;
using Pugshift.Game.Player.Template;
using Pugshift.Game.World.Photographs;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// The profile's pug, photographed live into the image beside it while the screen is open: a pug
/// of its own, the good pug idling as the hat shop shows it, in front of a pooled photo camera.
/// </summary>
public sealed class ProfilePugPhoto : Behaviour
{
    public const string ModelName = "ProfilePug";

    /// <summary>Landscape and close, as a pug is longer than tall: it fills the picture with a little room around it.</summary>
    public static readonly ObjectRenderer.RenderSettings Settings = new()
    {
        TextureWidth = 400,
        TextureHeight = 300,
        ViewHeight = 1.4f,
        ToCameraOffset = new(0f, -0.62f, 1.2f),
    };

    private ObjectRenderer? _photo;
    private GameObject? _model;

    public RawImage? Image { get; set; }

    public ObjectRenderer? Photo => _photo;

    protected override void OnEnable()
    {
        _model = PugPreviewTemplate.Create(ModelName);
        EquipableHat.Dress(_model.GetComponent<SkeletonRenderer>()!);
        _photo = ObjectRenderer.StartRendering(_model, Settings);
        if (Image is not null)
        {
            Image.texture = _photo.Texture;
        }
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
            // Back at its own place it would show in the menu for the rest of the frame.
            _model.SetActive(false);
            Destroy(_model);
        }

        _model = null;
    }
}

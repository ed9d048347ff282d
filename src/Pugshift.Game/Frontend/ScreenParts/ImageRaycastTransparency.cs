using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.ScreenParts;

/// <summary>
/// Lets presses through the see-through parts of an irregular image (a round badge, a cut-out
/// banner): only pixels at least <see cref="AlphaTestMinThreshold"/> opaque take the pointer.
/// </summary>
public sealed class ImageRaycastTransparency : Behaviour
{
    public const float DefaultThreshold = 0.5f;

    [SerializeField]
    private Image? _image;

    [SerializeField]
    private float _alphaTestMinThreshold = DefaultThreshold;

    /// <summary>The image to test; the one on this object when not set.</summary>
    public Image? Image
    {
        get => _image;
        set => _image = value;
    }

    public float AlphaTestMinThreshold
    {
        get => _alphaTestMinThreshold;
        set => _alphaTestMinThreshold = value;
    }

    protected override void OnEnable()
    {
        _image ??= gameObject.GetComponent<Image>();
        if (_image != null)
        {
            _image.alphaHitTestMinimumThreshold = _alphaTestMinThreshold;
        }
    }
}

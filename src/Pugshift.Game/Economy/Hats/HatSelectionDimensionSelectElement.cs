/*
 * Ties one button to one hat group and passes a click on as Clicked, together with the group,
 * leaving the reaction to the subscriber. Setup supplies the group and finds the graphics, so it
 * comes before the first Select or Deselect, which tint and scale the button. Both kill the tweens
 * on this object before starting their own, so the pulse and the shrink never run against each
 * other.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tweening;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Economy.Hats;

/// <summary>A group's button on the hat shop: tinted and gently pulsing while its group is on show.</summary>
public sealed class HatSelectionDimensionSelectElement : Behaviour
{
    private const float PulseDelay = 1f;
    private const float PulseSeconds = 1.4f;
    private const float PulseGrowth = 0.15f;
    private const float ShrinkSeconds = 0.3f;

    [SerializeField]
    private Button? _button;

    [SerializeField]
    private Image? _image;

    [SerializeField]
    private Image? _icon;

    [SerializeField]
    private Color _selectedColor = new(0.92f, 0.25f, 0.22f);

    [SerializeField]
    private Color _deselectedColor = Color.White;

    private PugAspectsGroup? _group;

    public event Action<HatSelectionDimensionSelectElement, PugAspectsGroup>? Clicked;

    public Button? Button
    {
        get => _button;
        set => _button = value;
    }

    /// <summary>The graphic tinted by the selection: the button's own panel when not given.</summary>
    public Image? Image
    {
        get => _image;
        set => _image = value;
    }

    /// <summary>Shows the group's picture.</summary>
    public Image? Icon
    {
        get => _icon;
        set => _icon = value;
    }

    public Color SelectedColor
    {
        get => _selectedColor;
        set => _selectedColor = value;
    }

    public Color DeselectedColor
    {
        get => _deselectedColor;
        set => _deselectedColor = value;
    }

    public bool IsSelected { get; private set; }

    public PugAspectsGroup? Group => _group;

    /// <summary>Gives the button its group and the group's picture (none keeps the authored one).</summary>
    public void Setup(PugAspectsGroup group, Sprite? icon)
    {
        _group = group;
        // Start may not have run yet when the shop calls Setup and then Deselect, so the
        // components are found here as well.
        _button ??= GetComponent<Button>();
        _image ??= GetComponent<Image>();
        if (icon is not null && _icon is not null)
        {
            _icon.sprite = icon;
        }
    }

    public void Select()
    {
        IsSelected = true;
        _image?.color = _selectedColor;
        // The pulse loops without end, so a second Select would otherwise add another one on top.
        Tweens.Kill(gameObject);
        // After 1 second the scale swings between 1 and 1.15, taking 1.4 seconds each way, until
        // Deselect kills it.
        transform.TweenScale(1f + PulseGrowth, PulseSeconds).SetDelay(PulseDelay).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void Deselect()
    {
        IsSelected = false;
        _image?.color = _deselectedColor;
        Tweens.Kill(gameObject);
        transform.TweenScale(Vector3.One, ShrinkSeconds);
    }

    protected override void Start()
    {
        _button ??= GetComponent<Button>();
        _button?.onClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => _button?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        // A click before Setup has no group to report and is dropped.
        if (_group is not null)
        {
            Clicked?.Invoke(this, _group);
        }
    }
}

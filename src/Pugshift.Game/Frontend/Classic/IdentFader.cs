using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Classic;

/// <summary>
/// The older front end's opening: fades each ident image in, holds it for <see cref="FadeSeconds"/>
/// and fades it out, then shows the icon and a press-start label that pulses every
/// <see cref="FlashTime"/> seconds, growing for the first <see cref="GrowTime"/> seconds and
/// shrinking back for the rest. Alpha moves 0.01 and the font size 0.5 per 1/60 s of real time, so
/// at 60 Hz that is the same step every frame, and at 240 Hz a quarter of it four times as often.
/// The shrink is slowed to match the grow, so each pulse ends at the size it began with rather
/// than the label losing size every pulse.
/// </summary>
public class IdentFader : Behaviour
{
    public const int DefaultStartIndex = 2;

    private const float StepSeconds = 1f / 60f;
    private const float AlphaStep = 0.01f;
    private const float FontStep = 0.5f;

    [SerializeField]
    private Image[] _idents = [];

    [SerializeField]
    private int _fadeSeconds = 2;

    [SerializeField]
    private int _flashTime = 3;

    [SerializeField]
    private Image? _icon;

    [SerializeField]
    private Button? _pressStart;

    private TextElement? _label;
    private float _baseFontSize;

    public enum IdentState
    {
        Filling = 0,
        Displaying = 1,
        Fading = 2,
        Resetting = 3,
    }

    /// <summary>Raised on the frame the icon and press-start label appear.</summary>
    public event Action? PressStartShown;

    /// <summary>The images shown in turn, from <see cref="CurrentIndex"/> on.</summary>
    public IReadOnlyList<Image> Idents
    {
        get => _idents;
        set => _idents = [.. value];
    }

    /// <summary>Whole seconds each ident stays fully shown.</summary>
    public int FadeSeconds
    {
        get => _fadeSeconds;
        set => _fadeSeconds = value;
    }

    /// <summary>Whole seconds of one pulse of the press-start label.</summary>
    public int FlashTime
    {
        get => _flashTime;
        set => _flashTime = value;
    }

    public Image? Icon
    {
        get => _icon;
        set => _icon = value;
    }

    public Button? PressStart
    {
        get => _pressStart;
        set => _pressStart = value;
    }

    /// <summary>Seconds of each pulse the label grows: half of <see cref="FlashTime"/>, rounded down.</summary>
    public float GrowTime { get; private set; }

    public bool ShowingPressStart { get; private set; }

    /// <summary>The ident being shown; the idents before the authored start are skipped.</summary>
    public int CurrentIndex { get; set; } = DefaultStartIndex;

    public float TimePassed { get; private set; }

    /// <summary>The label's size before rounding down to the whole number it is drawn at.</summary>
    public float FontSize { get; private set; }

    public IdentState CurrentIdentState { get; private set; } = IdentState.Filling;

    protected override void Start()
    {
        foreach (Image ident in _idents)
        {
            ident.color = ident.color.WithAlpha(MathF.Max(0f, ident.color.A - 1f));
        }

        _label = _pressStart?.gameObject.GetComponentInChildren<TextElement>();
        _baseFontSize = FontSize = _label?.fontSize ?? 0f;
        GrowTime = MathF.Floor(_flashTime / 2f);
        SetShown(false);
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (CurrentIndex >= 0 && CurrentIndex < _idents.Length)
        {
            StepIdent(_idents[CurrentIndex], dt);
        }
        else if (!ShowingPressStart)
        {
            SetShown(true);
            PressStartShown?.Invoke();
        }
        else
        {
            Pulse(dt);
        }
    }

    private void StepIdent(Image ident, float dt)
    {
        float alpha = ident.color.A;
        float step = AlphaStep * dt / StepSeconds;
        switch (CurrentIdentState)
        {
            case IdentState.Filling when alpha < 1f:
                ident.color = ident.color.WithAlpha(MathF.Min(1f, alpha + step));
                break;
            case IdentState.Filling:
                CurrentIdentState = IdentState.Displaying;
                break;
            case IdentState.Displaying:
                TimePassed += dt;
                if (TimePassed > _fadeSeconds)
                {
                    CurrentIdentState = IdentState.Fading;
                    TimePassed = 0f;
                }

                break;
            case IdentState.Fading when alpha > 0f:
                ident.color = ident.color.WithAlpha(MathF.Max(0f, alpha - step));
                break;
            case IdentState.Fading:
                CurrentIdentState = IdentState.Resetting;
                break;
            case IdentState.Resetting:
                CurrentIdentState = IdentState.Filling;
                CurrentIndex++;
                break;
        }
    }

    private void Pulse(float dt)
    {
        if (TimePassed >= _flashTime)
        {
            TimePassed = 0f;
            FontSize = _baseFontSize;
            return;
        }

        bool growing = TimePassed < GrowTime;
        TimePassed += dt;
        float shrinkRate = _flashTime > GrowTime ? GrowTime / (_flashTime - GrowTime) : 0f;
        FontSize += FontStep * dt / StepSeconds * (growing ? 1f : -shrinkRate);
        if (_label != null)
        {
            _label.fontSize = MathF.Max(1f, MathF.Floor(FontSize));
        }
    }

    private void SetShown(bool shown)
    {
        ShowingPressStart = shown;
        if (_icon != null)
        {
            _icon.gameObject.SetActive(shown);
        }

        if (_pressStart != null)
        {
            _pressStart.gameObject.SetActive(shown);
        }
    }
}

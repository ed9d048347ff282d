using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using EngineScreen = Pugshift.Engine.Platform.Screen;

namespace Pugshift.Game.Frontend.Classic;

/// <summary>
/// The older front end's title: a start screen with the level-select screen one screen-width to
/// its right, sliding between them by <see cref="TransitionSpeed"/> pixels per 1/60 s of real time
/// (so 64 a frame at 60 Hz, 16 at 240 Hz, the same slide either way). Both screens are placed from
/// the offset and their remembered start positions, so the slide ends exactly one screen over at
/// any frame rate and any window width.
/// </summary>
public sealed class MainMenu : Menu
{
    /// <summary>Pixels moved per 1/60 s.</summary>
    public const int DefaultTransitionSpeed = 64;

    private const float StepSeconds = 1f / 60f;

    [SerializeField]
    private RectTransform? _startScreenBase;

    [SerializeField]
    private RectTransform? _levelSelectScreenBase;

    private Vector2 _startScreenStart;
    private Vector2 _levelSelectStart;
    private Canvas? _canvas;

    public RectTransform? StartScreenBase
    {
        get => _startScreenBase;
        set => _startScreenBase = value;
    }

    public RectTransform? LevelSelectScreenBase
    {
        get => _levelSelectScreenBase;
        set => _levelSelectScreenBase = value;
    }

    /// <summary>True once Play was pressed, until the way back is.</summary>
    public bool ShowLevelSelect { get; private set; }

    /// <summary>How far the screens have slid, in screen pixels: 0 on the start screen, <see cref="MaxOffset"/> on the level select.</summary>
    public float CurrentOffset { get; private set; }

    /// <summary>The screen width in pixels.</summary>
    public float MaxOffset { get; private set; }

    public int TransitionSpeed { get; private set; } = DefaultTransitionSpeed;

    public bool Moving { get; private set; }

    /// <summary>Raised when a slide ends, with the screen it ended on (true: the level select).</summary>
    public event Action<bool>? SlideFinished;

    public void OnPlayButtonClicked() => SlideTo(levelSelect: true);

    public void OnReturnToMainMenuClicked() => SlideTo(levelSelect: false);

    protected override void Start()
    {
        _canvas = (_startScreenBase ?? _levelSelectScreenBase)?.gameObject.GetComponentInParent<Canvas>()?.rootCanvas;
        Moving = false;
        CurrentOffset = 0f;
        MaxOffset = EngineScreen.width;
        TransitionSpeed = DefaultTransitionSpeed;
        _startScreenStart = _startScreenBase?.anchoredPosition ?? Vector2.Zero;
        _levelSelectStart = _levelSelectScreenBase?.anchoredPosition ?? Vector2.Zero;
        EngineScreen.resolutionChanged += ScreenResized;
    }

    protected override void OnDestroy() => EngineScreen.resolutionChanged -= ScreenResized;

    /// <summary>Menus run on real time, so a paused game's menu still slides.</summary>
    protected override void Update()
    {
        if (!Moving)
        {
            return;
        }

        float step = TransitionSpeed * Time.unscaledDeltaTime / StepSeconds;
        if (ShowLevelSelect)
        {
            CurrentOffset += step;
            if (CurrentOffset >= MaxOffset)
            {
                Finish(MaxOffset);
            }
        }
        else
        {
            CurrentOffset -= step;
            if (CurrentOffset <= 0f)
            {
                Finish(0f);
            }
        }

        PlaceScreens();
    }

    private void SlideTo(bool levelSelect)
    {
        ShowLevelSelect = levelSelect;
        Moving = CurrentOffset != (levelSelect ? MaxOffset : 0f);
    }

    private void Finish(float offset)
    {
        CurrentOffset = offset;
        Moving = false;
        SlideFinished?.Invoke(ShowLevelSelect);
    }

    /// <summary>A resize keeps a finished slide one full screen over.</summary>
    private void ScreenResized()
    {
        MaxOffset = EngineScreen.width;
        if (ShowLevelSelect && !Moving)
        {
            CurrentOffset = MaxOffset;
        }

        CurrentOffset = Math.Min(CurrentOffset, MaxOffset);
        PlaceScreens();
    }

    /// <summary>The offset is in screen pixels; anchored positions are in canvas units.</summary>
    private void PlaceScreens()
    {
        float units = CurrentOffset / (_canvas?.scaleFactor ?? 1f);
        if (_startScreenBase != null)
        {
            _startScreenBase.anchoredPosition = _startScreenStart - new Vector2(units, 0f);
        }

        if (_levelSelectScreenBase != null)
        {
            _levelSelectScreenBase.anchoredPosition = _levelSelectStart - new Vector2(units, 0f);
        }
    }
}

using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Prompts;

/// <summary>
/// The overlay on the "LoadingPopup" popup: a translated line with dots that count 0 to 4, a
/// step every <see cref="TickTime"/> seconds of real time. Its counter's first handle shows it
/// after <see cref="LoadingPopup.ShowDelay"/> ms (or at once when asked), the last one's
/// release hides it, and a release within the grace period shows nothing at all.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LoadingPopupView : Behaviour
{
    public const string DefaultMessage = "LOADING";

    [SerializeField]
    private UIPopup? _popup;

    [SerializeField]
    private TextElement? _text;

    [SerializeField]
    private TextElement? _dots;

    [SerializeField]
    private float _tickTime = 0.5f;

    private readonly RefCounter _counter = new();
    private CancellationTokenSource? _tokenSource;
    private LocalisationManager? _localisation;
    private string _messageKey = DefaultMessage;
    private float _timer;

    public LoadingPopupView()
    {
        _counter.CountChanged += OnCountChanged;
    }

    public RefCounter Counter => _counter;

    /// <summary>The next show skips the grace period; cleared once it has been used.</summary>
    public bool InstantShow { get; set; }

    public UIPopup? Popup
    {
        get => _popup;
        set => _popup = value;
    }

    public TextElement? Text
    {
        get => _text;
        set => _text = value;
    }

    public TextElement? Dots
    {
        get => _dots;
        set => _dots = value;
    }

    public float TickTime
    {
        get => _tickTime;
        set => _tickTime = value;
    }

    /// <summary>Sets the line (a translation key) and starts the dots again.</summary>
    public void SetMessage(string key)
    {
        _messageKey = key;
        ApplyText();
        if (_dots is not null)
        {
            _dots.text = string.Empty;
        }
    }

    public void Show() => _popup?.Show();

    public void Hide() => _popup?.Hide();

    protected override void Awake() => _localisation = world.Get<LocalisationManager>();

    protected override void OnEnable()
    {
        _localisation!.LanguageChanged += OnLanguageChanged;
        ApplyText();
    }

    protected override void OnDisable() => _localisation!.LanguageChanged -= OnLanguageChanged;

    protected override void Update()
    {
        if (_dots is not null && _timer > _tickTime)
        {
            _dots.text = _dots.text.Length > 3 ? string.Empty : _dots.text + ".";
            _timer = 0f;
        }

        _timer += Time.unscaledDeltaTime;
    }

    protected override void OnDestroy()
    {
        _counter.CountChanged -= OnCountChanged;
        _tokenSource?.Cancel();
        _tokenSource?.Dispose();
    }

    private void OnLanguageChanged(Language language) => ApplyText();

    private void ApplyText()
    {
        if (_text is not null && _localisation is not null)
        {
            _text.text = _localisation.GetTranslation(_messageKey);
        }
    }

    private void OnCountChanged(RefCounter counter, uint count)
    {
        if (count == 1)
        {
            _ = ShowAfterGraceAsync();
        }
        else if (count == 0)
        {
            _tokenSource?.Cancel();
            Hide();
        }
    }

    private async Task ShowAfterGraceAsync()
    {
        _tokenSource?.Dispose();
        _tokenSource = new CancellationTokenSource();
        CancellationToken token = _tokenSource.Token;
        try
        {
            if (!InstantShow)
            {
                await Awaitable.DelayRealtimeAsync(LoadingPopup.ShowDelay, token);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        finally
        {
            InstantShow = false;
        }

        if (!token.IsCancellationRequested && this)
        {
            Show();
        }
    }
}

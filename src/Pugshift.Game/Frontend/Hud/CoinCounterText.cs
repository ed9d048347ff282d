using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>
/// Base of the HUD's coin counts: the text follows one of the coin manager's counts, and the
/// optional <see cref="HideObject"/> (the counter's icon and text) shows only in a level with coins,
/// if it was shown when the counter was made.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public abstract class CoinCounterText : Behaviour
{
    [SerializeField]
    private TextElement? _text;

    [SerializeField]
    private GameObject? _hideObject;

    private bool _wasEnabled;
    private CoinManager? _coins;
    private LocalisationManager? _localisation;

    public TextElement? Text
    {
        get => _text;
        set => _text = value;
    }

    public GameObject? HideObject
    {
        get => _hideObject;
        set => _hideObject = value;
    }

    protected CoinManager? Coins => _coins;

    protected LocalisationManager? Localisation => _localisation;

    protected abstract int CurrentCount { get; }

    /// <summary>The text for a count.</summary>
    protected abstract string Format(int count);

    protected abstract void Subscribe(CoinManager coins, Action<int> shown);

    protected abstract void Unsubscribe(CoinManager coins, Action<int> shown);

    protected override void Awake()
    {
        _wasEnabled = _hideObject is not null && _hideObject.activeSelf;
        _localisation = world.Find<LocalisationManager>();
    }

    protected override void OnEnable()
    {
        _coins ??= world.Find<CoinManager>();
        if (_coins is null)
        {
            return;
        }

        Subscribe(_coins, Show);
        Show(CurrentCount);
        _coins.LevelCoinsChanged += LevelCoinsChanged;
        LevelCoinsChanged();
    }

    protected override void OnDisable()
    {
        // The coin manager may be gone first when the scene unloads.
        if (_coins != null)
        {
            Unsubscribe(_coins, Show);
            _coins.LevelCoinsChanged -= LevelCoinsChanged;
        }
    }

    protected string Number(int n) => _localisation?.FormatNumber(n) ?? n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Show(int count)
    {
        if (_text is not null)
        {
            _text.text = Format(count);
        }
    }

    private void LevelCoinsChanged()
    {
        if (_wasEnabled && _hideObject is not null && _coins is not null)
        {
            _hideObject.SetActive(_coins.LevelCoins.Count > 0);
        }
    }
}

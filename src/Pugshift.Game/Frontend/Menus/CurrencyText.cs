/*
 * Keeps a text in step with one currency of the profile that is active when the component is
 * enabled. OnEnable looks up the profile and the localisation manager, subscribes to both and
 * shows the balance; OnDisable unsubscribes from those same two objects. Without a profile nothing
 * is subscribed or written.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>
/// A balance of one currency, in the language's number format: shown when enabled, rewritten on
/// each change of that currency (a purchase, a grant, a spend) and on a change of language.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class CurrencyText : Behaviour
{
    [SerializeField]
    private CurrencyType _currency;

    [SerializeField]
    private TextElement? _text;

    private PlayerProfile? _profile;
    private LocalisationManager? _localisation;

    public CurrencyType Currency { get => _currency; set => _currency = value; }

    public TextElement? Text { get => _text; set => _text = value; }

    protected override void OnEnable()
    {
        _profile = world.Find<ProfileSaveSystem>()?.ActiveProfile;
        _localisation = world.Find<LocalisationManager>();
        if (_profile is null)
        {
            return;
        }

        _profile.CurrencyChanged += OnCurrencyChanged;
        if (_localisation is not null)
        {
            _localisation.LanguageChanged += OnLanguageChanged;
        }

        // The events only report later changes, so the present balance is written here once.
        Show(_profile.GetCurrency(_currency));
    }

    protected override void OnDisable()
    {
        if (_profile is not null)
        {
            _profile.CurrencyChanged -= OnCurrencyChanged;
        }

        if (_localisation is not null)
        {
            _localisation.LanguageChanged -= OnLanguageChanged;
        }
    }

    private void OnCurrencyChanged(CurrencyType currency, int balance)
    {
        // The event carries the currency that changed; other currencies leave the text alone.
        if (currency == _currency)
        {
            Show(balance);
        }
    }

    /// <summary>
    /// The profile is not null here, as OnEnable subscribes this handler only after its null check.
    /// </summary>
    private void OnLanguageChanged(Language language) => Show(_profile!.GetCurrency(_currency));

    private void Show(int balance)
    {
        if (_text is not null)
        {
            // Without a localisation manager the balance appears as plain digits, so 1500 gives
            // "1500".
            _text.text = _localisation?.FormatNumber(balance) ?? balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}

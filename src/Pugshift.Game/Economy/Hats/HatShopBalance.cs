/*
 * Enabling the component fills each currency's text from the active profile, then a change event
 * rewrites just the text concerned until it is disabled.
 */
using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Economy.Hats;

/// <summary>The shop's balances, one text per currency, rewritten as the profile's change.</summary>
public sealed class HatShopBalance : Behaviour
{
    private PlayerProfile? _profile;

    /// <summary>
    /// Fill this before enabling: a text added later stays unwritten until its currency changes or
    /// the component is enabled again.
    /// </summary>
    public Dictionary<CurrencyType, TextElement> Texts { get; } = [];

    protected override void OnEnable()
    {
        _profile = world.Find<ProfileSaveSystem>()?.ActiveProfile;
        if (_profile is null)
        {
            return;
        }

        _profile.CurrencyChanged += Show;
        foreach (CurrencyType currency in Texts.Keys)
        {
            Show(currency, _profile.GetCurrency(currency));
        }
    }

    /// <summary>
    /// Unsubscribes from the profile kept at enabling, even if another has become active since.
    /// </summary>
    protected override void OnDisable() => _profile?.CurrencyChanged -= Show;

    private void Show(CurrencyType currency, int balance)
    {
        if (Texts.TryGetValue(currency, out TextElement? text))
        {
            text.text = balance.ToString(CultureInfo.InvariantCulture);
        }
    }
}

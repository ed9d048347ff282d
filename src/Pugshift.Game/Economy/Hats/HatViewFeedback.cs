using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Economy.Hats;

/// <summary>
/// Answers the shop's purchases: each outcome as a screen event (the robot reacts to them), and
/// a purchase refused for too few coins as a prompt that offers the coin store when the game has
/// one, or else just says so.
/// </summary>
public sealed class HatViewFeedback : Behaviour
{
    public const string PurchasedHat = "PurchasedHat";
    public const string FailedPurchaseHat = "FailedPurchaseHat";
    public const string EquippedHat = "EquippedHat";
    public const string DefaultStorePopupName = "Store";

    private LocalisationManager? _localisation;

    public HatSelectionView? HatSelectionView { get; set; }

    public string NotEnoughCoins { get; set; } = "NOT_ENOUGH_COINS_CHECK";

    public string NotEnoughCoinsNoStore { get; set; } = "NOT_ENOUGH_COINS";

    public string PopupName { get; set; } = SimplePopupBox.PopupName;

    public string StorePopupName { get; set; } = DefaultStorePopupName;

    protected override void Start()
    {
        _localisation = world.Get<LocalisationManager>();
        if (HatSelectionView is { } view)
        {
            view.Purchased += OnPurchased;
            view.FailedToPurchase += OnFailed;
            view.Equipped += OnEquipped;
        }
    }

    protected override void OnDestroy()
    {
        if (HatSelectionView is { } view)
        {
            view.Purchased -= OnPurchased;
            view.FailedToPurchase -= OnFailed;
            view.Equipped -= OnEquipped;
        }
    }

    private static void OnPurchased(PugAspectsGroup group, ScriptablePugAspect aspect) => UIView.SendGameEvent(PurchasedHat);

    private static void OnEquipped(PugAspectsGroup group, ScriptablePugAspect aspect) => UIView.SendGameEvent(EquippedHat);

    private async void OnFailed(PugAspectsGroup group, ScriptablePugAspect aspect)
    {
        UIView.SendGameEvent(FailedPurchaseHat);
        try
        {
            await RefuseAsync(aspect);
        }
        catch (OperationCanceledException)
        {
            // The shop closed while it answered.
        }
        catch (Exception e)
        {
            Log.Exception(e, "Answering a refused hat purchase");
        }
    }

    private async Task RefuseAsync(ScriptablePugAspect aspect)
    {
        LocalisationManager localisation = _localisation!;
        CurrencyType currencyType = HatSelectionView!.LastPurchaseCurrency;
        int price = aspect.TryGetPrice(currencyType, out PriceEntry? entry) ? entry!.Price : 0;
        string currency = localisation.CurrencyName(currencyType, price);
        string offer = string.Format(CultureInfo.InvariantCulture, localisation.GetTranslation(NotEnoughCoins), localisation.FormatNumber(price), currency);

        // The store sells pug coins only, so it is offered only when those are short.
        await ShortOfCoinsPrompt.ShowAsync(PopupName, StorePopupName, currencyType == CurrencyType.PugCoin, offer, NotEnoughCoinsNoStore);
    }
}

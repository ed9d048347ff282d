using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Economy.Store;

/// <summary>
/// What the store asks and answers through the prompt box: the purchase question (with the test
/// store's notice that nothing is charged), and the outcome of the purchase the player asked for.
/// </summary>
public static class StorePrompts
{
    public const string ConfirmKey = "STORE_CONFIRM_PURCHASE";
    public const string TestPurchaseKey = "STORE_TEST_PURCHASE";
    public const string GrantedKey = "STORE_PURCHASE_GRANTED";
    public const string FailedKey = "STORE_PURCHASE_FAILED";
    public const string NotGrantedKey = "STORE_PURCHASE_NOT_GRANTED";
    public const string PendingKey = "STORE_PURCHASE_PENDING";
    public const string RestoredKey = "STORE_RESTORE_DONE";
    public const string RestoreFailedKey = "STORE_RESTORE_FAILED";

    /// <summary>"Buy 1,000 coins for $0.99?", and on a test store "test purchase: nothing is charged" below it.</summary>
    public static string Question(LocalisationManager localisation, StoreProduct product, IAPReward reward, bool testStore)
    {
        string what = reward is CurrencyIAPReward pack ? localisation.FormatAmount(pack.Amount, pack.Currency) : localisation.GetTranslation(reward.TitleKey);
        string question = string.Format(CultureInfo.InvariantCulture, localisation.GetTranslation(ConfirmKey), what, product.DisplayPrice);
        return testStore ? question + "\n" + localisation.GetTranslation(TestPurchaseKey) : question;
    }

    /// <summary>What a granted pack brought, "1,000 coins"; empty for other rewards.</summary>
    public static string Granted(LocalisationManager localisation, IAPReward? reward) =>
        reward is CurrencyIAPReward pack ? localisation.FormatAmount(pack.Amount, pack.Currency) : string.Empty;

    public static Task<bool> ConfirmAsync(StoreProduct product, IAPReward reward, bool testStore, CancellationToken cancellationToken)
    {
        LocalisationManager localisation = EngineRuntime.Current.Get<LocalisationManager>();
        return VisualUtils.CheckUserWithTextAsync(SimplePopupBox.PopupName, Question(localisation, product, reward, testStore), cancellationToken);
    }

    /// <summary>The key that tells the player what became of the purchase they asked for.</summary>
    public static string OutcomeKey(PurchaseOutcome outcome) => outcome switch
    {
        PurchaseOutcome.Granted => GrantedKey,
        PurchaseOutcome.Failed => FailedKey,
        PurchaseOutcome.NotGranted => NotGrantedKey,
        _ => PendingKey,
    };

    /// <summary>A one-button answer: the title key, an optional message already put together, and an Ok.</summary>
    public static async Task TellAsync(string titleKey, string message, CancellationToken cancellationToken)
    {
        UIPopup popup = UIPopupManager.GetPopup(SimplePopupBox.PopupName)
            ?? throw new InvalidOperationException($"The popup '{SimplePopupBox.PopupName}' is not registered.");
        SimplePopupBox box = popup.GetComponent<SimplePopupBox>()!;
        box.SetTitle(titleKey);
        box.SetMessageText(message);
        popup.Show();
        await box.PromptAsync([(SimplePopupBox.ButtonType.Ok, true)], cancellationToken);
        popup.Hide();
    }
}

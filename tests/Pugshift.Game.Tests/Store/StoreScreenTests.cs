/*
 * Drives the store popup through taps and frames and checks what the player sees and what lands in
 * the profile. A test creates a StoreStage, sets the switches or the device values it needs, and
 * then calls Open, which shows the popup and runs a second of frames so that the connection and
 * the entries are ready. Purchases and restores are answered in a prompt box that the helpers look
 * up afresh on each call. The switches and the platform must be set before Open where the opening
 * itself depends on them.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Store;
using Pugshift.Game.Frontend.Store;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Services.Local;

namespace Pugshift.Game.Tests.Store;

/// <summary>The "Store" popup over the local test store, driven as a player does: taps and the prompt box.</summary>
public sealed class StoreScreenTests
{
    [Fact]
    public void TheEntriesShowTheStoresPricesInTheRewardsOrderWithOffersDecorated()
    {
        using var stage = new StoreStage();
        StoreView view = Open(stage);

        List<StoreViewElement> entries = [.. view.OrderedElements];
        Assert.Equal(
            ["pugshift.desktop.coins_1000", "pugshift.desktop.coins_6000", "pugshift.desktop.pugcoins_10", "pugshift.desktop.pugcoins_60", "pugshift.desktop.pugcoins_150"],
            entries.Select(e => e.Product!.Identifier));
        Assert.Equal(["$0.99", "$3.99", "$1.99", "$7.99", "$14.99"], entries.Select(e => e.PriceText!.text));
        Assert.Equal(["1,000", "6,000", "10", "60", "150"], entries.Select(e => e.AmountText!.text));
        Assert.Equal("Chest of coins", entries[1].TitleText!.text);
        // False means that at least one offer object of the entry is inactive. Here the second and
        // fourth entries, coins_6000 and pugcoins_60, are the decorated ones.
        Assert.Equal([false, true, false, true, false], entries.Select(e => e.OfferObjects.All(o => o.activeSelf)));
        Assert.All(entries, e => Assert.NotNull(e.Image!.sprite));
        Assert.False(stage.Run.Runtime.Get<LoadingPopup>().IsShowing);

    }

    [Fact]
    public void ATapAsksWithTheTestStoresNoticeAndNoBuysNothingWhileYesGrantsAndSaysSo()
    {
        using var stage = new StoreStage();
        StoreView view = Open(stage);
        StoreViewElement pugCoins = view.Elements[StoreStage.PugCoinPack];

        pugCoins.Button!.Click();
        stage.Run.RunFrames(5);
        string question = PromptText();
        LocalisationManager localisation = stage.Run.Runtime.Get<LocalisationManager>();
        Assert.Contains("$7.99", question, StringComparison.Ordinal);
        Assert.Contains(localisation.FormatAmount(60, CurrencyType.PugCoin), question, StringComparison.Ordinal);
        Assert.EndsWith(localisation.GetTranslation(StorePrompts.TestPurchaseKey), question, StringComparison.Ordinal);
        // Refusing must leave the store without a transaction. The same entry is then tapped
        // again, which shows that a refusal does not block a later purchase.
        Answer(stage, SimplePopupBox.ButtonType.No);
        stage.Settle();
        Assert.Empty(stage.Store.Transactions);

        pugCoins.Button!.Click();
        stage.Run.RunFrames(5);
        Answer(stage, SimplePopupBox.ButtonType.Yes);
        stage.Settle();
        Assert.Equal(60, stage.Profile.GetCurrency(CurrencyType.PugCoin));
        // PromptBox finds the box again here, so this reads the prompt that followed the answer
        // and not the question read earlier.
        Assert.Equal(localisation.GetTranslation(StorePrompts.GrantedKey), PromptBox().Title!.text);
        Assert.Equal(localisation.FormatAmount(60, CurrencyType.PugCoin), PromptText());
    }

    [Fact]
    public void NoConnectionShowsTheNoticeInsteadOfTheEntriesAndTheNetworkComingBackShowsThem()
    {
        using var stage = new StoreStage();
        // The switch has to be set before Open, because the popup connects while it is being
        // shown. With the call failing, no entries are built, yet the loading overlay must still
        // go away.
        stage.Switches[LocalPurchaseStore.ConnectCall] = ServiceSwitch.Fail;
        StoreView failed = Open(stage);
        Assert.True(failed.NoConnection!.activeSelf);
        Assert.Empty(failed.Elements);
        Assert.False(stage.Run.Runtime.Get<LoadingPopup>().IsShowing);
        Close(stage, failed);

        stage.Switches[LocalPurchaseStore.ConnectCall] = ServiceSwitch.Answer;
        StoreView view = Open(stage);
        Assert.Equal((false, true, 5), (view.NoConnection!.activeSelf, view.ElementsParent!.gameObject.activeSelf, view.Elements.Count));
        // The popup stays open from here on. Losing the network swaps the entries for the notice
        // and its return swaps them back, without reopening; two frames are enough for the view to
        // follow the device value.
        Device.internetReachability = NetworkReachability.NotReachable;
        stage.Run.RunFrames(2);
        Assert.Equal((true, false), (view.NoConnection.activeSelf, view.ElementsParent.gameObject.activeSelf));
        Device.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        stage.Run.RunFrames(2);
        Assert.Equal((false, true), (view.NoConnection.activeSelf, view.ElementsParent.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(ServiceSwitch.Answer, StorePrompts.RestoredKey)]
    [InlineData(ServiceSwitch.Fail, StorePrompts.RestoreFailedKey)]
    [InlineData(ServiceSwitch.Hang, StorePrompts.RestoreFailedKey)]
    public void RestoreWaitsUnderTheOverlayForTheStoreThenSaysHowItWentAndNeverGrantsTwice(ServiceSwitch restore, string answerKey)
    {
        using var stage = new StoreStage();
        // The purchase made up front gives the restore something to replay. Its 1,000 coins are
        // the balance that must still be exactly 1,000 at the end.
        Assert.True(stage.Buy(StoreStage.CoinPack));
        stage.Switches[LocalPurchaseStore.RestoreCall] = restore;
        StoreView view = Open(stage);
        Button button = view.GetComponentInChildren<RestorePurchasesButton>()!.Button!;

        button.Click();
        stage.Run.RunSeconds(0.5);
        // After half a second the answering and the failing store are done, so only the hanging
        // one still holds the overlay.
        Assert.Equal(restore == ServiceSwitch.Hang, stage.Run.Runtime.Get<LoadingPopup>().IsShowing);
        // Together with the half second above this runs past WaitSeconds, so a store that never
        // answers is given up and reported with the same text as a failed restore.
        stage.Run.RunSeconds(RestorePurchasesButton.WaitSeconds);

        Assert.False(stage.Run.Runtime.Get<LoadingPopup>().IsShowing);
        Assert.Equal(stage.Run.Runtime.Get<LocalisationManager>().GetTranslation(answerKey), PromptBox().Title!.text);
        Assert.Equal(1000, stage.Profile.GetCurrency(CurrencyType.Coin));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, false)]
    [InlineData(RuntimePlatform.IPhone, true)]
    [InlineData(RuntimePlatform.Linux, true)]
    [InlineData(RuntimePlatform.Windows, true)]
    [InlineData(RuntimePlatform.MacOS, true)]
    public void TheRestoreButtonShowsWhereTheStoreCanReplay(RuntimePlatform platform, bool shown)
    {
        using var stage = new StoreStage();
        // Set after the stage is built and before the popup opens, so the button sees this
        // platform when it appears. Disposing the stage resets the device for the next case.
        Device.platform = platform;
        Open(stage);
        // Inactive objects are included because the search must find the button even on Android,
        // where it is expected to be hidden. Checking the hierarchy also covers a button hidden
        // through a parent.
        Assert.Equal(shown, EngineObject.FindObjectOfType<RestorePurchasesButton>(includeInactive: true)!.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Shows the popup and lets Settle run one second of frames, so callers get a view whose
    /// connection attempt has already been answered or has failed. A test that needs to see the
    /// opening half done cannot use it.
    /// </summary>
    private static StoreView Open(StoreStage stage)
    {
        StorePopup.Register();
        UIPopup popup = UIPopupManager.GetPopup(StorePopup.PopupName)!;
        popup.Show();
        stage.Settle();
        return popup.GetComponent<StoreView>()!;
    }

    /// <summary>
    /// Clicks the popup's own close button, found by name; Single throws if there is none or more
    /// than one. The last assertion relies on an engine object converting to false once it is
    /// destroyed, so a view that is merely hidden would fail.
    /// </summary>
    private static void Close(StoreStage stage, StoreView view)
    {
        Button close = view.GetComponentsInChildren<Button>().Single(b => b.buttonName == StorePopup.CloseButtonName);
        close.Click();
        stage.Settle();
        Assert.False(view);
    }

    /// <summary>
    /// Takes the last visible popup with the prompt's name, so with several open the latest in the
    /// list is read. It throws when no prompt is showing, which is how a missing prompt fails a
    /// test.
    /// </summary>
    private static SimplePopupBox PromptBox() =>
        UIPopupManager.visiblePopups.Last(p => p.popupName == SimplePopupBox.PopupName).GetComponent<SimplePopupBox>()!;

    private static string PromptText() => PromptBox().Description!.text;

    /// <summary>
    /// The prompt's buttons are named after the enum values, so ButtonType.Yes finds the button
    /// called "Yes". The two frames let the click reach the prompt's owner; callers that wait for a
    /// purchase settle afterwards.
    /// </summary>
    private static void Answer(StoreStage stage, SimplePopupBox.ButtonType type)
    {
        Button button = PromptBox().ButtonsParent!.GetComponentsInChildren<Button>().Single(b => b.buttonName == type.ToString());
        button.Click();
        stage.Run.RunFrames(2);
    }
}

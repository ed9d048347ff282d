/*
 * Follows a purchase from the tap to the granted currency, the saved profile and the finished
 * receipt, and then breaks that chain at each link. Switches make the local store answer late,
 * fail or hang on a chosen call, and a restart plays the next launch over the same data. The rule
 * behind the tests is that a transaction is finished after its grant is saved, and that its id is
 * kept with the profile, so a repeated delivery pays nothing twice.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Store;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Services.Local;

namespace Pugshift.Game.Tests.Store;

/// <summary>Purchases through the real purchase system and the local test store, its receipts and the profile on disk.</summary>
public sealed class PurchaseTests
{
    [Theory]
    [InlineData(StoreStage.CoinPack, CurrencyType.Coin, 1000)]
    [InlineData(StoreStage.PugCoinPack, CurrencyType.PugCoin, 60)]
    public void ABoughtPackIsGrantedSavedWithItsTransactionAndThenFinished(string product, CurrencyType currency, int amount)
    {
        using var stage = new StoreStage();
        var outcomes = new List<PurchaseOutcome>();
        // An unrequested transaction is recorded as Pending, so the single Granted expected below
        // also proves that the purchase was marked as requested.
        stage.Iap.TransactionProcessed += (_, outcome, requested) => outcomes.Add(requested ? outcome : PurchaseOutcome.Pending);

        Assert.True(stage.Buy(product));

        Assert.Equal([PurchaseOutcome.Granted], outcomes);
        Assert.Equal(amount, stage.Profile.GetCurrency(currency));
        // The balance in memory and the saved one are checked apart, since a grant that was not
        // written would be lost at the next start.
        Assert.Equal(amount, stage.Saved(currency));
        LocalPurchaseStore.Receipt receipt = Assert.Single(stage.Store.Transactions);
        Assert.True(receipt.Finished);
        Assert.True(stage.Profile.HasGrantedTransaction(receipt.Id));
        Assert.False(stage.Iap.IsPurchasing);
        Assert.False(stage.Run.Runtime.Get<LoadingPopup>().IsShowing);
    }

    [Fact]
    public void OnePurchaseAtATimeAndATapWhileOneIsInFlightAsksNothing()
    {
        using var stage = new StoreStage();
        // A late answer keeps the first purchase in flight long enough to try a second one and to
        // see the loading popup.
        stage.Switches[LocalPurchaseStore.PurchaseCall] = ServiceSwitch.Late;
        Assert.True(stage.Connect());
        StoreProduct coins = stage.Store.Products.Single(p => p.Identifier == StoreStage.CoinPack);
        StoreProduct pugCoins = stage.Store.Products.Single(p => p.Identifier == StoreStage.PugCoinPack);

        Assert.True(stage.Iap.TryAddPayment(coins));
        // Refused while the first is open. The zero pug coins further down show that the refused
        // request was not queued for later either.
        Assert.False(stage.Iap.TryAddPayment(pugCoins));
        stage.Run.RunSeconds(0.5);
        Assert.True(stage.Run.Runtime.Get<LoadingPopup>().IsShowing);
        // Waits one second beyond the store's own delay, so the answer has arrived and been
        // handled.
        stage.Run.RunSeconds(LocalServiceSwitches.DefaultLateSeconds + 1);

        Assert.Equal((1000, 0), (stage.Profile.GetCurrency(CurrencyType.Coin), stage.Profile.GetCurrency(CurrencyType.PugCoin)));
        Assert.False(stage.Run.Runtime.Get<LoadingPopup>().IsShowing);
        Assert.True(stage.Iap.TryAddPayment(pugCoins));
    }

    [Fact]
    public void AFailedPurchaseGrantsNothingIsFinishedAndFreesTheNextPurchase()
    {
        using var stage = new StoreStage();
        stage.Switches[LocalPurchaseStore.PurchaseCall] = ServiceSwitch.Fail;
        PurchaseOutcome? outcome = null;
        stage.Iap.TransactionProcessed += (_, o, _) => outcome = o;

        Assert.True(stage.Buy(StoreStage.CoinPack));

        Assert.Equal(PurchaseOutcome.Failed, outcome);
        Assert.Equal(0, stage.Profile.GetCurrency(CurrencyType.Coin));
        LocalPurchaseStore.Receipt receipt = Assert.Single(stage.Store.Transactions);
        // A failed transaction is finished as well, for there is nothing left to grant and an open
        // one would stay with the store.
        Assert.Equal((TransactionState.Failed, true), (receipt.State, receipt.Finished));
        Assert.False(stage.Iap.IsPurchasing);
        Assert.False(stage.Run.Runtime.Get<LoadingPopup>().IsShowing);

        // The same product must be purchasable again straight away, which shows that the failure
        // left no lock behind.
        stage.Switches[LocalPurchaseStore.PurchaseCall] = ServiceSwitch.Answer;
        Assert.True(stage.Buy(StoreStage.CoinPack));
        Assert.Equal(1000, stage.Profile.GetCurrency(CurrencyType.Coin));
    }

    [Fact]
    public void AProductNoRewardAnswersIsNeverGrantedAndStaysOpenWithTheStore()
    {
        // A product the store sells but the game has no reward for.
        using var stage = new StoreStage([new StoreProduct("pugshift.desktop.mystery", "$2.99")]);
        using var log = new LogCapture();

        Assert.True(stage.Buy("pugshift.desktop.mystery"));

        Assert.Contains("Transaction could not be processed, check you r rewards!", log.Messages(LogLevel.Error));
        Assert.All(Enum.GetValues<CurrencyType>(), c => Assert.Equal(0, stage.Profile.GetCurrency(c)));
        // The receipt stays open, so the paid purchase is not lost, while the purchase system
        // itself is free again.
        Assert.False(Assert.Single(stage.Store.Transactions).Finished);
        Assert.False(stage.Iap.IsPurchasing);
    }

    [Fact]
    public void AConfirmedPurchaseNeverDeliveredIsGrantedAtTheNextStartAndOnlyThen()
    {
        using var stage = new StoreStage();
        // The store records the purchase, but its answer does not arrive, as if the game had
        // closed in between. The result is an unfinished receipt and no coins.
        stage.Switches[LocalPurchaseStore.PurchaseCall] = ServiceSwitch.Hang;
        Assert.True(stage.Buy(StoreStage.PugCoinPack));
        Assert.Equal(0, stage.Profile.GetCurrency(CurrencyType.PugCoin));
        Assert.False(Assert.Single(stage.Store.Transactions).Finished);

        // The switch is set back before the restart, so the new start meets a store that answers.
        stage.Switches[LocalPurchaseStore.PurchaseCall] = ServiceSwitch.Answer;
        stage.Restart();
        stage.Settle();
        Assert.Equal((60, 60), (stage.Profile.GetCurrency(CurrencyType.PugCoin), stage.Saved(CurrencyType.PugCoin)));
        Assert.True(Assert.Single(stage.Store.Transactions).Finished);

        // By now the receipt is finished, so another start must leave the balance at 60 and not
        // raise it to 120.
        stage.Restart();
        stage.Settle();
        Assert.Equal(60, stage.Profile.GetCurrency(CurrencyType.PugCoin));
    }

    [Fact]
    public void AGrantSavedButNeverFinishedIsNotGrantedAgainWhenTheStoreDeliversItOnceMore()
    {
        using var stage = new StoreStage();
        // Breaks the chain one step later than the test above: the grant is saved, but the store
        // does not hear that it is done.
        stage.Switches[LocalPurchaseStore.FinishCall] = ServiceSwitch.Hang;
        Assert.True(stage.Buy(StoreStage.CoinPack));
        Assert.Equal(1000, stage.Saved(CurrencyType.Coin));
        Assert.False(Assert.Single(stage.Store.Transactions).Finished);

        stage.Switches[LocalPurchaseStore.FinishCall] = ServiceSwitch.Answer;
        stage.Restart();
        stage.Settle();

        // The store delivers the open receipt again, and the transaction id saved with the grant
        // keeps the balance at 1000 instead of 2000. The receipt must still be finished this time.
        Assert.Equal((1000, 1000), (stage.Profile.GetCurrency(CurrencyType.Coin), stage.Saved(CurrencyType.Coin)));
        Assert.True(Assert.Single(stage.Store.Transactions).Finished);
    }

    [Fact]
    public void ARestoreAfterAGrantGrantsNothingMoreEvenAfterTheGameWasReset()
    {
        using var stage = new StoreStage();
        Assert.True(stage.Buy(StoreStage.CoinPack));
        Assert.True(stage.Buy(StoreStage.PugCoinPack));
        // Starts as null, so the check below also fails if the event is not raised at all.
        PlatformResult? restored = null;
        stage.Iap.RestoreCompleted += r => restored = r;

        stage.Store.RestoreCompletedTransactions();
        stage.Settle();
        Assert.Equal(PlatformResult.Success, restored);
        Assert.Equal((1000, 60), (stage.Profile.GetCurrency(CurrencyType.Coin), stage.Profile.GetCurrency(CurrencyType.PugCoin)));

        // The reset empties the balances, and the restore after it must not refill them from
        // purchases already granted.
        stage.Profile.ResetProfile();
        stage.Store.RestoreCompletedTransactions();
        stage.Settle();
        Assert.Equal((0, 0), (stage.Profile.GetCurrency(CurrencyType.Coin), stage.Profile.GetCurrency(CurrencyType.PugCoin)));
    }

    [Fact]
    public void AGrantThatCannotBeWrittenIsTakenBackAndTheTransactionStaysOpenForTheNextStart()
    {
        using var stage = new StoreStage();
        // Saves first, so that the file exists and can be replaced. A directory of the same name
        // then makes the next write fail.
        stage.Run.Runtime.Get<ProfileSaveSystem>().SaveNow();
        File.Delete(stage.Data.File("PlayerData.json"));
        Directory.CreateDirectory(stage.Data.File("PlayerData.json"));

        Assert.True(stage.Buy(StoreStage.CoinPack));
        // The grant is undone in memory together with its transaction id. If the id stayed, the
        // next start would take the purchase for granted and the player would get nothing.
        Assert.Equal(0, stage.Profile.GetCurrency(CurrencyType.Coin));
        LocalPurchaseStore.Receipt receipt = Assert.Single(stage.Store.Transactions);
        Assert.False(receipt.Finished);
        Assert.False(stage.Profile.HasGrantedTransaction(receipt.Id));

        // Clears the way before the restart, so that the repeated delivery can be saved and the
        // purchase is granted once.
        Directory.Delete(stage.Data.File("PlayerData.json"));
        stage.Restart();
        stage.Settle();
        Assert.Equal((1000, 1000), (stage.Profile.GetCurrency(CurrencyType.Coin), stage.Saved(CurrencyType.Coin)));
    }

    [Fact]
    public void ADamagedReceiptsFileIsKeptAsideLoggedAndGrantsNothing()
    {
        using var stage = new StoreStage();
        // Cut off in the middle of an entry, and written after the stage has started, so it is
        // first read at the restart. The entry names a purchased product, so a reader that
        // salvaged it might pay out.
        File.WriteAllText(stage.Data.File(LocalPurchaseStore.FileName), """{"transactions":[{"id":"x","product":"pugshift.desktop.coins_6000","state":"Purchased","fini""");
        using var log = new LogCapture();

        stage.Restart();
        stage.Settle();

        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(LocalPurchaseStore.FileName, StringComparison.Ordinal) && m.Contains("damaged", StringComparison.Ordinal));
        // The damaged file is kept under a new name with a varying middle part, hence the
        // wildcard, and exactly one copy is expected.
        Assert.Single(Directory.GetFiles(stage.Data.Path, LocalPurchaseStore.FileName + ".*.bad"));
        Assert.Empty(stage.Store.Transactions);
        Assert.Equal(0, stage.Profile.GetCurrency(CurrencyType.Coin));
        // The store must work again after starting over with no receipts, not just survive the bad
        // file.
        Assert.True(stage.Buy(StoreStage.CoinPack));
        Assert.Equal(1000, stage.Saved(CurrencyType.Coin));
    }
}

/*
 * Plays short levels from start to finish and checks which coins a run counts, which a retry
 * keeps, and what reaches the profile. A test lays out coins and checkpoints through CoinRun,
 * starts the level, then dies, retries, leaves or completes it. The results are read from the coin
 * manager's lists and from the profile. Placed follows the order in which coins were asked for,
 * while the indexes of purple coins follow x, so the two numberings can differ.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Tests.Collectables;

public sealed class CoinAccountingTests
{
    [Fact]
    public void ARetryFromTheCheckpointKeepsTheCoinsBeforeItAndPutsBackThoseAfter()
    {
        // Placed holds gold 2 and 3 at 0 and 1, purple 4 at 2, gold 6 and 7 at 3 and 4, and purple
        // 8 at 5; the checkpoint takes no place in it.
        using var run = new CoinRun().Gold(2f, 3f).Purple(4f).Checkpoint(5f).Gold(6f, 7f).Purple(8f);
        run.Start();
        run.RunTo(8.5f);
        Assert.Equal(4, run.Coins.CoinsCollected.Count);
        Assert.Equal(2, run.Coins.PurpleCoinsCollected.Count);
        run.Die();

        run.Retry(fromStart: false);

        Assert.Equal(GameManager.GameState.Playing, run.Game.State);
        Assert.Equal([run.Placed[0], run.Placed[1]], run.Coins.CoinsCollected);
        Assert.Equal([run.Placed[2]], run.Coins.PurpleCoinsCollected);
        AssertGone(run.Placed[0], run.Placed[1], run.Placed[2]);
        AssertWaiting(run.Placed[3], run.Placed[4], run.Placed[5]);
        Assert.True(((SpecialCoin)run.Placed[5]).AttractParticle!.activeSelf);

        // Taken again after the retry, each counts once (the pug comes out of the portal jumping, so it is handed them).
        Collider2D pug = run.Level.Player.GetComponent<Collider2D>()!;
        // The three coins kept by the checkpoint are touched here too and must add nothing: 2 gold
        // and 1 purple kept, plus 2 and 1 taken again, give the 4 and 2 below.
        foreach (Coin coin in run.Placed)
        {
            coin.OnTriggerEnter2D(pug);
        }

        Assert.Equal(4, run.Coins.CoinsCollected.Count);
        Assert.Equal(2, run.Coins.PurpleCoinsCollected.Count);
    }

    [Fact]
    public void ARetryFromTheStartPutsBackEveryCoinButThePurpleOnesTheProfileHolds()
    {
        using var run = new CoinRun().Gold(2f).Purple(3f).Checkpoint(4f).Gold(5f).Purple(6f);
        // Has to be set before Start, as the level hides held coins when it begins. Index 1 is the
        // second purple coin by x, the one at 6, which is Placed[3].
        run.Profile.GetPlayerProfileData().GetLevelData(run.Reference).PurpleCoinsCollected.Add(1);
        run.Start();
        Assert.False(run.Placed[3].gameObject.activeSelf, "the profile's purple coin is hidden from the start");
        Assert.Equal([1], run.Coins.CollectedCoinsIndexes);
        run.RunTo(6.5f);
        run.Die();

        run.Retry(fromStart: true);

        Assert.Empty(run.Coins.CoinsCollected);
        // The coin held by the profile still counts after a full restart, while the gold at 2 and
        // the purple at 3 lose what the checkpoint had kept.
        Assert.Equal([run.Placed[3]], run.Coins.PurpleCoinsCollected);
        AssertWaiting(run.Placed[0], run.Placed[1], run.Placed[2]);
        AssertGone(run.Placed[3]);
    }

    [Fact]
    public void WithTwoCheckpointsTheLaterBankIsWhatARetryRestores()
    {
        // The checkpoint at 3 has only the gold at 2 behind it, the one at 5 has both 2 and 4, so
        // finding Placed[1] among the collected coins proves the later one was used.
        using var run = new CoinRun().Gold(2f).Checkpoint(3f).Gold(4f).Checkpoint(5f).Gold(6f);
        run.Start();
        run.RunTo(6.5f);
        run.Die();

        run.Retry(fromStart: false);

        Assert.Equal([run.Placed[0], run.Placed[1]], run.Coins.CoinsCollected);
        AssertWaiting(run.Placed[2]);
    }

    [Fact]
    public void CompletionPaysGoldEveryRunAndEachPurpleCoinOnlyTheFirstTime()
    {
        // Purple coins placed out of x order: their indexes follow x.
        using var run = new CoinRun().Purple(30f, 10f).Gold(2f, 3f).Purple(20f);
        run.Start();
        run.RunTo(3.5f);
        Assert.Equal(2, run.Coins.CoinsCollected.Count);
        // The purple coin at 30 is the last by x, so its index is 2. Taking it first makes the
        // order of taking differ from the order of the indexes.
        var late = (SpecialCoin)run.Placed[0];
        late.OnTriggerEnter2D(run.Level.Player.GetComponent<Collider2D>()!);
        run.Level.Runner.RunFrames(1);

        // Completion also takes the purple coins at 10 and 20, which the pug never reached; hence
        // 3 purple paid, with indexes 0 and 1 following the 2.
        run.PressComplete();

        Assert.Equal(GameManager.GameState.GameCompleted, run.Game.State);
        PlayerProfile profile = run.Profile;
        Assert.Equal(2, profile.GetCurrency(CurrencyType.Coin));
        Assert.Equal(2, profile.TotalGenericCoinsCollected);
        Assert.Equal(3, profile.GetCurrency(CurrencyType.PurpleCoin));
        Assert.Equal([2, 0, 1], run.Coins.CollectedCoinsIndexes);

        // A replay: the banked purple coins wait hidden and count, and pay nothing again.
        run.Start();
        Assert.Equal(3, run.Coins.PurpleCoinsCollected.Count);
        Assert.All(run.Coins.LevelPurpleCoins, c => Assert.False(c.gameObject.activeSelf));
        run.RunTo(3.5f);
        run.PressComplete();

        // Gold pays 2 again for a total of 4, while purple stays at 3.
        Assert.Equal(4, profile.GetCurrency(CurrencyType.Coin));
        Assert.Equal(4, profile.TotalGenericCoinsCollected);
        Assert.Equal(3, profile.GetCurrency(CurrencyType.PurpleCoin));
        Assert.Equal(3, profile.TotalPurpleCoinsCollected);
    }

    [Fact]
    public void TheCompletionKeyTakesEveryCoinStillWaiting()
    {
        using var run = new CoinRun().Gold(2f, 40f, 50f).Purple(45f);
        run.Start();
        run.RunTo(2.5f);

        run.PressComplete();

        Assert.Equal(3, run.Profile.GetCurrency(CurrencyType.Coin));
        Assert.Equal(1, run.Profile.GetCurrency(CurrencyType.PurpleCoin));
        Assert.True(run.Profile.HasCollectedCoin(run.Reference, 0));
    }

    [Fact]
    public void AFailedRunAndALeftRunPayNothing()
    {
        // Both runs take all three coins, the first ending in death and the second by leaving, so
        // there was something to pay each time.
        using var run = new CoinRun().Gold(2f, 3f).Purple(4f);
        run.Start();
        run.RunTo(4.5f);
        run.Die();
        run.Retry(fromStart: true);
        run.RunTo(4.5f);

        run.Game.LeaveGame();
        // Lets frames pass after leaving, so that a late payment would show in the checks below.
        run.Level.Runner.RunSeconds(2);

        Assert.Equal(0, run.Profile.GetCurrency(CurrencyType.Coin));
        Assert.Equal(0, run.Profile.GetCurrency(CurrencyType.PurpleCoin));
        Assert.Empty(run.Profile.GetPlayerProfileData().GetLevelData(run.Reference).PurpleCoinsCollected);
    }

    /// <summary>
    /// A pick-up raises the coin, fades it and turns its collider off, so being active is not
    /// enough: each of these must be undone before the coin can be seen and taken again.
    /// </summary>
    private static void AssertWaiting(params Coin[] coins)
    {
        foreach (Coin coin in coins)
        {
            Assert.False(coin.Collected, coin.name);
            Assert.True(coin.gameObject.activeSelf, coin.name);
            Assert.True(coin.GetComponent<Collider2D>()!.enabled, coin.name);
            Assert.Equal(coin.StartPosition, coin.transform.position);
            Assert.Equal(1f, coin.GetComponentInChildren<SpriteRenderer>()!.color.A);
        }
    }

    private static void AssertGone(params Coin[] coins)
    {
        foreach (Coin coin in coins)
        {
            Assert.False(coin.gameObject.activeSelf, coin.name);
        }
    }
}

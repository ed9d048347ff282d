/*
 * Checks the moment of a pick-up: who may take a coin, that it counts once, and how it rises,
 * fades, bursts and spins. Some coins are met by the running pug; others are laid far ahead and
 * touched by calling their trigger handler directly, which fixes the moment of the touch. Timings
 * are then checked by running the level for a set number of seconds.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Tests.Collectables;

public sealed class CoinPickUpTests
{
    [Fact]
    public void ThePugTakesEachCoinOnceAndItRisesFourUnitsFadingThenIsGone()
    {
        using var run = new CoinRun().Gold(3f, 5f).Purple(7f);
        run.Start();
        Coin first = run.Placed[0];
        Vector3 start = first.transform.position;

        Assert.True(run.Level.Runner.RunUntil(() => first.Collected, 600));
        Assert.Single(run.Coins.CoinsCollected);
        run.Level.Runner.RunSeconds(0.2);
        Assert.InRange(first.transform.position.Y - start.Y, 0.8f, 1.4f);
        // After 0.2 seconds the fade must be under way but not finished.
        Assert.InRange(first.Sprite!.color.A, 0.25f, 0.75f);
        Assert.False(first.GetComponent<Collider2D>()!.enabled);

        // A second touch, and a touch by anything that is not the pug, count nothing.
        Collider2D pug = run.Level.Player.GetComponent<Collider2D>()!;
        // The collider is already off, so physics would not report this touch; calling the handler
        // directly shows that the coin itself refuses to count twice.
        first.OnTriggerEnter2D(pug);
        var stranger = new GameObject("Crate");
        Collider2D crate = stranger.AddComponent<BoxCollider2D>();
        run.Placed[1].OnTriggerEnter2D(crate);
        run.Placed[2].OnTriggerEnter2D(crate);
        Assert.Single(run.Coins.CoinsCollected);
        Assert.False(run.Placed[1].Collected);

        // Together with the 0.2 seconds above, the coin has had 0.8 seconds to finish and hide.
        run.Level.Runner.RunSeconds(0.6);
        Assert.False(first.gameObject.activeSelf);
        run.RunTo(7.2f);
        Assert.Equal(2, run.Coins.CoinsCollected.Count);
        Assert.Equal([0], run.Coins.CollectedCoinsIndexes);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void TheRiseAndFadeAreTheSameAtAnyFrameRate(int fps)
    {
        (float Rise, float Alpha) At(int rate)
        {
            // At 30 the coin is out of the pug's reach for this short run, so only the touch made
            // by hand starts the rise. The run is disposed before the next rate is tried.
            using var run = new CoinRun(rate).Gold(30f);
            run.Start();
            Coin coin = run.Placed[0];
            coin.OnTriggerEnter2D(run.Level.Player.GetComponent<Collider2D>()!);
            run.Level.Runner.RunSeconds(0.3);
            return (coin.transform.position.Y - coin.StartPosition.Y, coin.Sprite!.color.A);
        }

        (float rise, float alpha) = At(60);
        (float otherRise, float otherAlpha) = At(fps);

        // Keeps the comparison honest: a fade that was already over would be equal at any frame
        // rate.
        Assert.InRange(alpha, 0.1f, 0.5f);
        Assert.InRange(otherRise, rise - 0.15f, rise + 0.15f);
        Assert.InRange(otherAlpha, alpha - 0.02f, alpha + 0.02f);
    }

    [Fact]
    public void APurpleCoinGoesOnlyToTheObjectNamedPlayerAndBurstsWhenTaken()
    {
        using var run = new CoinRun().Purple(20f);
        run.Start();
        var coin = (SpecialCoin)run.Placed[0];
        // Has the pug's tag but another name, so a check by tag alone would wrongly let it take
        // the coin.
        var decoy = new GameObject("Shadow") { tag = "Player" };
        coin.OnTriggerEnter2D(decoy.AddComponent<BoxCollider2D>());
        Assert.False(coin.Collected);
        Assert.True(coin.AttractParticle!.activeSelf);

        coin.OnTriggerEnter2D(run.Level.Player.GetComponent<Collider2D>()!);

        Assert.True(coin.Collected);
        Assert.False(coin.AttractParticle.activeSelf);
        Assert.True(coin.CollectParticle!.activeSelf);
        Assert.Single(run.Coins.PurpleCoinsCollected);
    }

    [Fact]
    public void ACoinTurnsOnlyWhileTheCameraSeesItAndFastOnceTaken()
    {
        using var run = new CoinRun().Gold(6f, 60f);
        run.Start();
        Transform near = run.Placed[0].GetComponentInChildren<SpinningCoin>()!.transform;
        Transform far = run.Placed[1].GetComponentInChildren<SpinningCoin>()!.transform;

        run.Level.Runner.RunSeconds(0.2);
        Assert.NotEqual(Quaternion.Identity, near.localRotation);
        Assert.Equal(Quaternion.Identity, far.localRotation);

        // Measured while the coin is untaken, then again over the same time just after the pug
        // passes it at 6.
        float before = TurnIn(run, near, 0.1);
        run.RunTo(6.2f);
        Assert.True(TurnIn(run, near, 0.1) > 4f * before, "a taken coin spins fast");
    }

    /// <summary>
    /// Gives the angle in radians between the rotations before and after. The dot product of two
    /// unit quaternions is the cosine of half the angle: a quarter turn gives 0.707, and 2 x
    /// acos(0.707) is about 1.57. The absolute value is needed because q and -q are the same
    /// rotation, and the clamp keeps rounding above 1 from giving NaN. The result never exceeds
    /// half a turn, so a longer spin reads as the shorter way round; keep the time short.
    /// </summary>
    private static float TurnIn(CoinRun run, Transform t, double seconds)
    {
        Quaternion from = t.localRotation;
        run.Level.Runner.RunSeconds(seconds);
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(from, t.localRotation)), 0f, 1f));
    }
}

/*
 * Checks layer names, the masks built from them and the matrix that decides which layers collide.
 * Apart from the naming test, the scenes put a body over ground on a named layer, change the
 * matrix or the body's layer while the simulation runs, and read the outcome from the body's
 * height. Changes must reach contacts and fixtures that already exist, not only new ones. The
 * matrix lives with the runner, so a new HeadlessRunner starts without the ignores of the last
 * one.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using static Pugshift.Engine.Tests.Physics.PhysicsScene;

namespace Pugshift.Engine.Tests.Physics;

public class LayerTests
{
    [Fact]
    public void LayersAreNamedAndMasksAreBuiltFromNames()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
        // An unknown name gives -1 here, whereas GetMask throws for one.
        Assert.Equal(-1, LayerMask.NameToLayer("Lava"));
        Assert.Equal((1 << Layer("FloorA")) | (1 << Layer("FloorB")), LayerMask.GetMask("FloorA", "FloorB"));
        string[] game = ["Player", "FloorA", "FloorB", "Floor", "CollisionZone", "Bot", "Obstacle", "Coin", "PowerUp", "Trigger"];
        // A missing name would give -1 and be filtered out, and two names sharing a layer would
        // merge in Distinct. Either would make the count fall short of the list.
        Assert.Equal(game.Length, game.Select(LayerMask.NameToLayer).Where(l => l >= 6).Distinct().Count());

        var ex = Assert.Throws<ArgumentException>(() => LayerMask.GetMask("FloorA", "FlorB"));
        // The message must quote the misspelt name, not the valid one beside it.
        Assert.Contains("'FlorB'", ex.Message);

        LayerMask.SetLayerName(20, "Spikes");
        Assert.Equal(20, LayerMask.NameToLayer("Spikes"));
        // FloorA already names another layer, and a name may stand for only one.
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(21, "FloorA"));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.LayerToName(32));
    }

    [Fact]
    public void ABodyOnAnIgnoredLayerFallsThroughAndStopsTheMomentTheIgnoreIsLifted()
    {
        using var run = new HeadlessRunner();
        // The ground is 2 units thick, so the pug can sink well into it and still be inside when
        // the ignore is lifted.
        Ground("ground", new Vector2(0f, -1f), new Vector2(20f, 2f), "FloorB");
        Rigidbody2D pug = Body("pug", new Vector2(0f, 2f), layer: "Player");
        run.RunSteps(2);

        // Argument order must not matter: the matrix is symmetric.
        Physics2D.IgnoreLayerCollision(Layer("FloorB"), Layer("Player"));
        Assert.True(Physics2D.GetIgnoreLayerCollision(Layer("Player"), Layer("FloorB")));
        // A centre below -0.2 puts the pug's underside below -0.74, inside the ground. The 120
        // bounds the wait, so a pug that stays up fails the test and does not hang it.
        Assert.True(run.RunUntil(() => pug.transform.position.Y < -0.2f, 120), "the pug never fell into the ignored ground");

        Physics2D.IgnoreLayerCollision(Layer("Player"), Layer("FloorB"), false);
        run.RunSteps(50);
        // The pug was overlapping the ground when collisions came back, so it must be pushed out
        // to the top, near 0.54, and not left sinking.
        Assert.InRange(pug.transform.position.Y, 0.5f, 0.56f);
    }

    [Fact]
    public void ADimensionSwitchDropsThePugFromTheOldFloorAndLandsItOnTheNew()
    {
        using var run = new HeadlessRunner();
        Ground("floorB", new Vector2(0f, -0.5f), new Vector2(20f, 1f), "FloorB");
        Ground("floorA", new Vector2(0f, -5.5f), new Vector2(20f, 1f), "FloorA");
        Rigidbody2D pug = Body("pug", new Vector2(0f, 0.6f), layer: "Player");
        // It first settles on FloorB, so the ignore that follows has to break a resting contact.
        run.RunSteps(40);
        Assert.InRange(pug.transform.position.Y, 0.5f, 0.56f);

        Physics2D.IgnoreLayerCollision(Layer("Player"), Layer("FloorB"), true);
        run.RunSteps(100);
        // FloorA's top is at y = -5, and half the pug's height of 1.08 puts its centre near -4.46.
        Assert.InRange(pug.transform.position.Y, -4.5f, -4.44f);

        // FloorB is solid again, but the pug is already beneath it. Only ignoring FloorA lets it
        // fall on.
        Physics2D.IgnoreLayerCollision(Layer("Player"), Layer("FloorB"), false);
        Physics2D.IgnoreLayerCollision(Layer("Player"), Layer("FloorA"), true);
        run.RunSteps(50);
        Assert.True(pug.transform.position.Y < -6f);
    }

    [Fact]
    public void ChangingAnObjectsLayerUpdatesItsFixtures()
    {
        using var run = new HeadlessRunner();
        // The ignore names the Player layer only, so the bot can stand on this ground until its
        // layer changes.
        Physics2D.IgnoreLayerCollision(Layer("Player"), Layer("FloorB"));
        Ground("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f), "FloorB");
        Rigidbody2D bot = Body("bot", new Vector2(0f, 0.6f), layer: "Bot");
        run.RunSteps(40);
        Assert.InRange(bot.transform.position.Y, 0.5f, 0.56f);
        Assert.NotNull(Physics2D.OverlapBox(bot.position, Vector2.One, 0f, LayerMask.GetMask("Bot")));

        bot.gameObject.layer = Layer("Player");
        // Queries must see the new layer straight away, with no step between. The fall below shows
        // that contacts follow it too.
        Assert.Null(Physics2D.OverlapBox(bot.position, Vector2.One, 0f, LayerMask.GetMask("Bot")));
        Assert.NotNull(Physics2D.OverlapBox(bot.position, Vector2.One, 0f, LayerMask.GetMask("Player")));
        run.RunSteps(40);
        Assert.True(bot.transform.position.Y < -1f);
    }

    [Fact]
    public void TheMatrixBelongsToOneRuntimeAndRefusesLayersOutOfRange()
    {
        using (new HeadlessRunner())
        {
            Physics2D.IgnoreLayerCollision(Layer("Player"), Layer("Coin"));
            // The mask has a bit set for each layer that still collides, so one ignored pair
            // clears just the Coin bit.
            Assert.Equal(~(1 << Layer("Coin")), Physics2D.GetLayerCollisionMask(Layer("Player")));
        }

        // The first runner was disposed at the end of its block, so this one must start with its
        // own clean matrix.
        using var run = new HeadlessRunner();
        Assert.False(Physics2D.GetIgnoreLayerCollision(Layer("Player"), Layer("Coin")));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.GetIgnoreLayerCollision(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameObject("crate").layer = 40);
    }
}

/*
 * Checks the dimension's visuals in shipped levels run through SwitchRun. The first test follows
 * one sequence, from A through a switch to B and back to A by a retry, comparing floor tint, sky
 * colour, tape effect and the ring and flash at each stage. The theory plays scripted solutions to
 * the end and counts their switches. Alpha reads a floor layer's tint and uses AssertDrawnAlpha to
 * compare it with what the camera drew in the last frame.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.InGame;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Dimension;
using Pugshift.Game.World.Effects;
using Pugshift.Game.World.Visuals;

namespace Pugshift.Game.Tests.Dimension;

/// <summary>What the player sees of the dimension in a shipped level, and playing the switching levels through.</summary>
public class DimensionLookTests
{
    [Fact]
    public void TheOtherDimensionsGroundIsAGhostTheSkyTakesTheDimensionsColourAndASwitchShowsItsEffect()
    {
        using var run = new SwitchRun("lab-3");
        run.WaitForSwitchable();
        DimensionSky sky = run.Camera.GetComponent<DimensionSky>()!;
        SwitchEffectTimeline effect = EngineObject.FindObjectOfType<SwitchEffectTimeline>()!;
        VhsEffect tape = run.Camera.GetComponent<VhsEffect>()!;
        // The tuples run FloorA, FloorB, Floor. In A only FloorB is a ghost; after the switch the
        // first two swap while the shared floor stays at 1.
        Assert.Equal((1f, FloorDimensionTint.GhostAlpha, 1f), (Alpha("FloorA"), Alpha("FloorB"), Alpha("Floor")));
        Assert.Equal(sky.SkyA, run.Camera.backgroundColor);
        Assert.False(tape.enabled || tape.Effect.enabled);
        Assert.False(effect.Ring!.enabled);

        run.SwitchNow();
        // SwitchNow returns as soon as the switch is under way, so the effects are checked at
        // their start, before further frames can end them.
        Assert.True(effect.IsPlaying && effect.Ring.enabled && effect.Flash!.enabled);
        Assert.True(tape.enabled && tape.Effect.enabled);
        Assert.Equal((FloorDimensionTint.GhostAlpha, 1f, 1f), (Alpha("FloorA"), Alpha("FloorB"), Alpha("Floor")));
        run.Runner.RunFrames(3);
        float pugX = run.Player.transform.position.X;
        // The pug's position is read after the three frames, so this checks that the effect sits
        // at the pug's current x, within 0.01.
        Assert.InRange(effect.transform.position.X, pugX - 0.01f, pugX + 0.01f);

        // Half a second outlasts the switch's 0.3 s freeze, so the short effects must be over. The
        // sky is compared only now, whereas the floor tint was already compared right after the
        // switch.
        run.Runner.RunSeconds(0.5);
        Assert.False(tape.enabled || tape.Effect.enabled);
        Assert.False(effect.IsPlaying || effect.Ring.enabled);
        Assert.Equal(sky.SkyB, run.Camera.backgroundColor);

        // A respawn puts every look back to A.
        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        run.Runner.RunSeconds(0.5);
        Assert.Equal((1f, FloorDimensionTint.GhostAlpha), (Alpha("FloorA"), Alpha("FloorB")));
        Assert.Equal(sky.SkyA, run.Camera.backgroundColor);
    }

    /// <summary>
    /// The last value is the number of switches the solution makes, compared with the profile's own
    /// counter once the level is completed.
    /// </summary>
    [Theory]
    [InlineData("lab-3", "Lab3.solution.json", 8)]
    [InlineData("lab-6", "Lab6.solution.json", 10)]
    public void TheSwitchingLevelsAreCompletedWithTheirSolutionsAndEverySwitchIsCounted(string level, string solution, int switches)
    {
        using var run = new SwitchRun(level, solution);
        var dimensions = new HashSet<WorldDimension>();
        // The run is already in A when this listener is attached, so A enters the set only through
        // a later announcement, not from the spawn.
        run.State.DimensionChanged += d => dimensions.Add(d);

        // At 60 frames a second the limit of 6000 frames is 100 s of play; the message tells where
        // a solution got stuck.
        Assert.True(run.RunUntil(GameManager.GameState.GameCompleted, 6000), $"stopped in {run.Game.State} at x {run.Player.transform.position.X}");
        Assert.Equal(switches, run.Profile.TotalSwitches);
        Assert.Equal([WorldDimension.A, WorldDimension.B], dimensions.Order());
    }

    /// <summary>
    /// Returns one alpha for a whole floor layer, which is valid only because the loop insists that
    /// its blocks agree with the first. It also fails on a layer without blocks or a block without
    /// tiles, so an empty floor cannot pass as correctly tinted.
    /// </summary>
    private static float Alpha(string floor)
    {
        GameObject layer = GameObject.Find(GameplayLevelBake.ObjectName)!.transform.Find(floor)!.gameObject;
        // Blocks the camera has switched off keep the layer's tint too.
        TilemapRenderer[] blocks = layer.GetComponentsInChildren<TilemapRenderer>(includeInactive: true);
        Assert.NotEmpty(blocks);
        foreach (TilemapRenderer tiles in blocks)
        {
            Assert.True(tiles.tileCount > 0);
            Assert.Equal(0, tiles.gameObject.layer); // drawn whatever the camera's dimension culling
            Assert.Equal(blocks[0].color.A, tiles.color.A);
            AssertDrawnAlpha(tiles);
        }

        return blocks[0].color.A;
    }

    /// <summary>The alpha of every tile the camera drew for the layer in the last frame is the layer's.</summary>
    private static void AssertDrawnAlpha(TilemapRenderer tiles)
    {
        foreach (DrawCommand c in DrawList.Current.Commands)
        {
            // A block that was not drawn in the last frame owns no command, so nothing is compared
            // for it.
            if (ReferenceEquals(c.Owner, tiles))
            {
                Assert.Equal(tiles.color.A, c.Color.A);
            }
        }
    }
}

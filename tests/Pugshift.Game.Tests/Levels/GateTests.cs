/*
 * Plays a gateway or a switch gate in a real run of a level and checks which dimension the pug is
 * in afterwards. Each test builds a HazardLevel with one gate at x 20, lets the pug run past it,
 * then reads the switch state. The switch gate test is one long sequence, in which every pass
 * relies on the dimension and position left by the step before. PassExpecting and Retry carry the
 * checks shared by those steps.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Tests.Dimension;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Gates;
using static Pugshift.Game.Tests.Levels.HazardLevel;

namespace Pugshift.Game.Tests.Levels;

public class GateTests
{
    /// <summary>
    /// World x of the gate's authored position. The pug starts at x 4, so it has 16 units to run
    /// first.
    /// </summary>
    private const float At = 20f;

    [Theory]
    [InlineData("ONE", false, WorldDimension.A)]
    [InlineData("ONE", true, WorldDimension.A)]
    [InlineData("TWO", false, WorldDimension.B)]
    [InlineData("TWO", true, WorldDimension.B)]
    public void AGatewaySendsThePugToItsDimensionAndDoesNothingInIt(string portalType, bool inB, WorldDimension after)
    {
        using var level = new HazardLevel([Rect(90, "Gateway", At, GroundTop, 0.5f, 4f, ("portalType", portalType))]);
        SwitchRun run = level.Run;
        if (inB)
        {
            run.WaitForSwitchable();
            run.SwitchNow();
        }

        // Counting starts after the set-up switch into B, so switches begun from here on are what
        // gets compared.
        int switches = 0;
        run.State.BeginSwitch += () => switches++;
        level.RunPast(At + 3f);

        Assert.Equal(after, run.State.Dimension);
        // One switch is expected when the pug arrives in the other dimension, none when it is
        // already there. For "ONE" met in B, true == true gives 1; for "TWO" met in B, true ==
        // false gives 0.
        Assert.Equal(inB == (after == WorldDimension.A) ? 1 : 0, switches);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // on the ground's top edge
    public void ASwitchGateFiresOncePerAttemptAgainAfterEitherRetryAndReachesOnlyTheFloorThereIs(float above)
    {
        using var level = new HazardLevel([Point(90, "SwitchGate", At, GroundTop + above, ("dimension", "A"))]);
        SwitchRun run = level.Run;
        SwitchGate gate = EngineObject.FindObjectOfType<SwitchGate>()!;

        // Nothing above: the top stays the authored point; below, a little into the ground.
        Assert.Equal(GroundTop + above + GateMapClasses.DefaultReach, gate.Tops[0].position.Y, 3);
        Assert.Equal(GroundTop - gate.EdgeOffset, gate.Bottoms[0].position.Y, 3);
        Vector2 size = gate.GetComponent<BoxCollider2D>()!.size;
        Assert.Equal(0.5f, size.X);
        // The collider's height runs from the ground to the top and leaves out EdgeOffset: for a
        // point 1 above the ground it is 1 + DefaultReach.
        Assert.Equal(above + GateMapClasses.DefaultReach, size.Y, 3);

        PassExpecting(level, WorldDimension.B);

        // Back in A and through the gate again in the same attempt: it has fired.
        run.SwitchNow();
        run.Runner.RunSeconds(0.5);
        // Puts the body back at x 16, short of the gate, so the same attempt meets it a second
        // time. Staying in A afterwards shows that the gate did not fire again.
        run.Player.GetComponent<Rigidbody2D>()!.position = new Vector2(At - 4f, GroundTop + 0.6f);
        PassExpecting(level, WorldDimension.A);

        Retry(run, fromStart: true);
        PassExpecting(level, WorldDimension.B);

        // The checkpoint at x 12 lies before the gate, so a retry from it still has the gate
        // ahead.
        run.Game.Respawn.SetCheckpoint(new Checkpoint(new Vector3(At - 8f, GroundTop, 0f)));
        Retry(run, fromStart: false);
        Assert.True(run.Player.transform.position.X > At - 9f, "the retry was not from the checkpoint");
        PassExpecting(level, WorldDimension.B);
    }

    /// <summary>
    /// RunPast also stops on a failed attempt, so the Playing check separates a pug that passed the
    /// gate from one that died there.
    /// </summary>
    private static void PassExpecting(HazardLevel level, WorldDimension dimension)
    {
        level.RunPast(At + 2f);
        level.Run.Runner.RunSeconds(0.5);
        Assert.Equal(GameManager.GameState.Playing, level.Run.Game.State);
        Assert.Equal(dimension, level.Run.State.Dimension);
    }

    /// <summary>
    /// The retry advances as frames run, so the test steps up to 120 frames instead of awaiting the
    /// task. Either kind of retry must leave the pug in A, which the next pass through the gate
    /// relies on.
    /// </summary>
    private static void Retry(SwitchRun run, bool fromStart)
    {
        Task retry = run.Game.RetryLevel(fromStart);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        Assert.Equal(WorldDimension.A, run.State.Dimension);
    }

    private sealed class Checkpoint(Vector3 position) : ILevelCheckpoint
    {
        public Vector3 Position => position;

        public void InitialiseSkin()
        {
        }
    }
}

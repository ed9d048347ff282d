/*
 * Runs the pug into spikes, hazards and kill boxes in a real level and checks whether, where and
 * from what cause it dies. Each test places its dangers through HazardLevel, lets RunPast play
 * until the pug has passed or the attempt has failed, and then reads PlayerAliveState. Dangers
 * belonging to one dimension are met in both the matching and the other one, and an immune pug
 * must get through unharmed.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Tests.Dimension;
using static Pugshift.Game.Tests.Levels.HazardLevel;

namespace Pugshift.Game.Tests.Levels;

public class HazardTests
{
    private const float At = 20f;

    /// <summary>
    /// The columns are a label for the failure message, the level's objects, whether the pug
    /// switches to B first, and whether it must die. The kill box is authored as a point at x 21,
    /// yet death must come by x 20.3, so its width has to reach to the left of that point.
    /// </summary>
    public static TheoryData<string, string[], bool, bool> Dangers() => new()
    {
        { "spikes", [Rect(90, "Spikes", At, GroundTop, 2f, 0.5f)], false, true },
        { "TWO spikes of B, met in B", [Rect(90, "Spikes", At, GroundTop, 2f, 0.5f, ("spikeType", "TWO"), ("dimension", "B"))], true, true },
        { "hazard", [Rect(90, "Hazard", At, GroundTop, 2f, 1f)], false, true },
        { "kill box", [Point(90, "LevelProp", At + 1f, GroundTop + 0.5f, ("objectType", "KILL_BOX"), ("width", "2"), ("height", "1"))], false, true },
        { "hazard of B, met in A", [Rect(90, "Hazard", At, GroundTop, 2f, 1f, ("dimension", "B"))], false, false },
        { "spikes of A, met in B", [Rect(90, "Spikes", At, GroundTop, 2f, 0.5f, ("dimension", "A"))], true, false },
    };

    [Theory]
    [MemberData(nameof(Dangers))]
    public void ADangerKillsThePugOnContactInItsDimensionOnly(string what, string[] objects, bool inB, bool kills)
    {
        using var level = new HazardLevel(objects);
        SwitchRun run = level.Run;
        if (inB)
        {
            run.WaitForSwitchable();
            run.SwitchNow();
        }

        level.RunPast(At + 4f);

        PlayerAliveState alive = run.Player.GetComponent<PlayerAliveState>()!;
        Assert.True(kills == (alive.State == AliveState.Dead), $"{what}: the pug is {alive.State} at x {run.Player.transform.position.X}");
        if (kills)
        {
            Assert.Equal(DeathCause.Obstacle, alive.LastDeathCause);
            // Death must come at the near edge, between x 19 and 20.3. The unit before the edge
            // leaves room for the pug's own extent, as its position need not be its front.
            Assert.InRange(run.Player.transform.position.X, At - 1f, At + 0.3f);
        }
    }

    [Fact]
    public void SpikeTilesOnAFloorAreSpikesNotGround()
    {
        // Two spike tiles standing on the ground's top row (20), at x 20 to 21.
        using var level = new HazardLevel([], [(40, 19), (41, 19)]);
        SwitchRun run = level.Run;
        GameObject ground = GameObject.Find("Ground A")!;
        // Centre of the first spike cell: cells are half a unit wide, so column 40 begins at x 20
        // and its centre is (20.25, 2.25).
        var spikeCell = new System.Numerics.Vector2(At + 0.25f, GroundTop + 0.25f);
        // No ground collider may contain that centre, or the pug would meet solid ground there as
        // well as a spike. Collider offsets are compared directly with world coordinates, which
        // relies on the ground object standing at the origin.
        Assert.DoesNotContain(ground.GetComponents<Engine.Physics.BoxCollider2D>(), b =>
            MathF.Abs(b.offset.X - spikeCell.X) < b.size.X / 2f && MathF.Abs(b.offset.Y - spikeCell.Y) < b.size.Y / 2f);

        level.RunPast(At + 4f);

        PlayerAliveState alive = run.Player.GetComponent<PlayerAliveState>()!;
        Assert.Equal((AliveState.Dead, DeathCause.Obstacle), (alive.State, alive.LastDeathCause));
        Assert.InRange(run.Player.transform.position.X, At - 1f, At + 0.3f);
    }

    [Fact]
    public void AnImmunePugRunsThroughAHazardAndAKillBox()
    {
        using var level = new HazardLevel([
            Rect(90, "Hazard", At, GroundTop, 2f, 1f),
            Point(91, "LevelProp", At + 5f, GroundTop + 0.5f, ("objectType", "KILL_BOX")),
        ]);
        // Set before the first danger comes within reach and left on, so it has to hold for both
        // the hazard at x 20 and the kill box at x 25.
        level.Run.Player.GetComponent<PlayerAliveState>()!.Immune = true;

        level.RunPast(At + 10f);

        Assert.Equal(AliveState.Alive, level.Run.Player.GetComponent<PlayerAliveState>()!.State);
        // RunPast also returns on failure or after its frame limit, so the position is checked to
        // prove that the pug really got through.
        Assert.True(level.Run.Player.transform.position.X > At + 10f);
    }
}

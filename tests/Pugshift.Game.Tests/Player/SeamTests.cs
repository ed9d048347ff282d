using Pugshift.Game.Player;

namespace Pugshift.Game.Tests.Player;

public class SeamTests
{
    [Theory]
    [InlineData("Floor", "Floor", 0f)]
    [InlineData("Floor", "FloorB", 0f)]
    [InlineData("FloorA", "Floor", 0f)]
    [InlineData("Floor", "Floor", 2.5f)]
    public void ThePugRunsOverTheSeamsBetweenGroundBoxesAtOneHeight(string first, string second, float dropFrom)
    {
        using var stage = new PugStage();
        for (int i = 0; i < 8; i++)
        {
            // Many short boxes: every seam is a chance to catch on a corner.
            stage.Ground(i * 2.5f, (i + 1) * 2.5f, 0f, i % 2 == 0 ? first : second);
        }

        // Dropped from a height, the pug lands right on a seam.
        stage.Spawn(dropFrom > 0f ? 2.5f : 1f, dropFrom);
        stage.Movement.CurrentDimension = () => second == "FloorB" ? Pugshift.Game.Core.WORLD_DIMENSION.B : Pugshift.Game.Core.WORLD_DIMENSION.A;
        stage.RunUntilGrounded();
        Assert.True(stage.Runner.RunUntil(() => stage.Position.X > 18f || stage.Alive.State != ALIVE_STATE.ALIVE, 600));

        Assert.True(stage.Alive.State == ALIVE_STATE.ALIVE, $"died of {stage.Alive.LastDeathCause} at {stage.Position}");
    }
}

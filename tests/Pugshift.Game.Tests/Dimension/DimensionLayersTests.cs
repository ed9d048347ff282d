/*
 * Exercises the dimension switch and DimensionState without loading a level. The first two tests
 * install the services, add a camera and a DimensionSwitch, and run one frame so the component has
 * started before the dimension is changed. One then drops bodies on hand-made ground and the other
 * records the state's events in a journal. The last uses only two runners in succession, to show
 * that dimension state belongs to a runtime and does not leak into the next.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Services;
using Pugshift.Game.World.Dimension;

namespace Pugshift.Game.Tests.Dimension;

/// <summary>The switch on its own in a small scene: which ground carries a "Player" body, what the camera shows, and the world's dimension state.</summary>
public class DimensionLayersTests
{
    /// <summary>
    /// The second value names the one floor layer that must neither carry the body nor be shown. In
    /// Neutral it is null, which equals no floor name, so all three grounds must hold and be
    /// visible.
    /// </summary>
    [Theory]
    [InlineData(WorldDimension.A, "FloorB")]
    [InlineData(WorldDimension.B, "FloorA")]
    [InlineData(WorldDimension.Neutral, null)]
    public void APlayerFallsThroughTheOtherDimensionsGroundAndStandsOnItsOwnAndOnSharedGround(WorldDimension dimension, string? other)
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        Camera camera = MainCamera();
        DimensionSwitch sw = new GameObject(DimensionSwitch.ObjectName).AddComponent<DimensionSwitch>();
        run.RunFrames(1);
        // The reset leaves the world in A, so for the A case the ChangeTo below is no change and
        // the result rests on the reset alone.
        sw.ResetSwitchState();
        DimensionState.Of(run.Runtime).ChangeTo(dimension);

        var bodies = new Dictionary<string, Rigidbody2D>();
        float x = 0f;
        foreach (string floor in new[] { "FloorA", "FloorB", "Floor" })
        {
            var ground = new GameObject(floor) { layer = LayerMask.NameToLayer(floor) };
            ground.transform.position = new Vector3(x, 0f, 0f);
            ground.AddComponent<BoxCollider2D>().size = new Vector2(3f, 1f);
            var pug = new GameObject("Player " + floor) { layer = LayerMask.NameToLayer("Player") };
            // The ground spans y -0.5 to 0.5 and the body is 1.08 high, so it starts 0.16 above
            // the surface and rests with its centre near 1.04. Hence the thresholds: above 0.9
            // means it stands, below -1 means it fell through.
            pug.transform.position = new Vector3(x, 1.2f, 0f);
            pug.AddComponent<BoxCollider2D>().size = new Vector2(1.1f, 1.08f);
            bodies[floor] = pug.AddComponent<Rigidbody2D>();
            // Spacing of 10 against ground 3 wide keeps each body over its own floor only.
            x += 10f;
        }

        run.RunSeconds(1);

        foreach ((string floor, Rigidbody2D body) in bodies)
        {
            float y = body.transform.position.Y;
            Assert.True(floor == other ? y < -1f : y > 0.9f, $"{floor} in {dimension}: the body is at y {y}");
            // The culling mask holds one bit per layer, so layer n is drawn when bit 1 << n is
            // set.
            bool shown = (camera.cullingMask & (1 << LayerMask.NameToLayer(floor))) != 0;
            Assert.True(shown == (floor != other), $"{floor} in {dimension}: shown {shown}");
        }
    }

    [Fact]
    public void OnlyRealChangesAndResetsAreAnnounced()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        float cameraSize = MainCamera().orthographicSize;
        DimensionSwitch sw = new GameObject(DimensionSwitch.ObjectName).AddComponent<DimensionSwitch>();
        DimensionState state = DimensionState.Of(run.Runtime);
        run.RunFrames(1);
        var journal = new List<string>();
        // Subscribed after the first frame, so nothing announced during start-up enters the
        // journal.
        state.DimensionChanged += d => journal.Add(d.ToString());
        state.BeginSwitch += () => journal.Add("begin");

        Assert.Equal(WorldDimension.Neutral, state.Dimension);
        state.ChangeTo(WorldDimension.Neutral);
        sw.Switch();
        Assert.Equal(["begin"], journal); // a switch from NEUTRAL freezes but changes nothing
        Assert.True(sw.Switching);
        Assert.Equal(WorldDimension.Neutral, state.Dimension);

        // Before any spawn has measured the camera, the zoom unwinds to the size the camera started with.
        Assert.True(run.RunUntil(() => !sw.Switching && !sw.Unwinding, 120));
        Assert.Equal(cameraSize, Camera.main!.orthographicSize);

        // A reset announces A even when the world is already there, which gives the two "A"
        // entries. The ChangeTo(A) that follows adds none, and ChangeTo(B) adds the last entry.
        sw.ResetSwitchState();
        sw.ResetSwitchState();
        state.ChangeTo(WorldDimension.A);
        state.ChangeTo(WorldDimension.B);
        Assert.Equal(["begin", "A", "A", "B"], journal);
        // 7 is not a defined dimension; the cast compiles, so the rejection has to happen at run
        // time.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.ChangeTo((WorldDimension)7));
    }

    [Fact]
    public void AFreshWorldStartsNeutralWithNoRequestOrListenerLeftFromTheLastOne()
    {
        int heard = 0;
        using (var first = new HeadlessRunner())
        {
            DimensionState old = DimensionState.Of(first.Runtime);
            old.ChangeTo(WorldDimension.B);
            old.RequestSwitch();
            // Attached after the change to B, so the counter is still 0 when this world is
            // disposed, and any count later must come from the second world.
            old.DimensionChanged += _ => heard++;
        }

        using var run = new HeadlessRunner();
        DimensionState state = DimensionState.Of(run.Runtime);
        Assert.Equal(WorldDimension.Neutral, state.Dimension);
        Assert.False(state.SwitchRequested);
        state.ChangeTo(WorldDimension.A);
        Assert.Equal(0, heard);
    }

    private static Camera MainCamera()
    {
        // The tag is what lets Camera.main find this camera.
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        return go.AddComponent<Camera>();
    }
}

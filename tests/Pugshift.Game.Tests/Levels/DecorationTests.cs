/*
 * Follows the decorations of a shipped level through a switch to dimension B and a retry that
 * returns them to A. Two kinds are checked side by side: blended ones by their blend value, and
 * owned ones by the sprite and alpha they show. Drawing is checked against the last frame's draw
 * list, so frames must have run before it is read.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Tests.Dimension;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Decorations;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.Tests.Levels;

public class DecorationTests
{
    [Fact]
    public void AShippedLevelsDecorationsHangUnderOneParentDrawOnlyOnScreenAndSwapWithTheDimension()
    {
        using var run = new SwitchRun("lab-3");
        run.WaitForSwitchable();
        Transform group = GameObject.Find(GameplayLevelBake.ObjectName)!.transform.Find(LevelDecorations.ParentName)!;
        Assert.NotNull(group.GetComponent<DimensionSwitchParent>());
        DimensionSwitchMaterial[] blends = group.GetComponentsInChildren<DimensionSwitchMaterial>();
        SpritesSwitch[] owned = group.GetComponentsInChildren<SpritesSwitch>();
        // These counts belong to the level's present layout and must change with it.
        Assert.Equal((5, 3), (blends.Length, owned.Length));
        // The group's own switcher is left out; the ones below it must be manual, so that they do
        // not switch by themselves.
        Assert.All(group.GetComponentsInChildren<DimensionSwitcher>().Where(s => s.transform != group), s => Assert.True(s.ManualSwitch));
        Assert.All(blends, b => Assert.Equal(0f, b.Blend));
        AssertOwnedLook(owned, WorldDimension.A);
        AssertDrawnOnlyOnScreen(group);

        run.SwitchNow();
        // Gives the blend time to run its full way from 0 to 1 before it is read.
        run.Runner.RunSeconds(0.5);
        Assert.All(blends, b => Assert.Equal(1f, b.Blend));
        AssertOwnedLook(owned, WorldDimension.B);

        // A respawn puts them back to A.
        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        run.Runner.RunSeconds(0.5);
        Assert.All(blends, b => Assert.Equal(0f, b.Blend));
        AssertOwnedLook(owned, WorldDimension.A);
    }

    /// <summary>Each shows the world's picture (A's first, B's second), faint when it belongs to the other dimension.</summary>
    private static void AssertOwnedLook(SpritesSwitch[] owned, WorldDimension world)
    {
        foreach (SpritesSwitch s in owned)
        {
            SpriteRenderer look = s.GetComponent<SpriteRenderer>()!;
            // The picture follows the world and the alpha follows the owner: in A, a decoration
            // belonging to B shows picture 0 at the ghost alpha, while one belonging to A shows
            // picture 0 at full alpha.
            Assert.Same(s.DimensionObjects[world == WorldDimension.A ? 0 : 1], look.sprite);
            Assert.Equal(s.DimensionType == world ? 1f : SpritesSwitch.GhostAlpha, look.color.A);
        }
    }

    /// <summary>Decorations well inside the view were drawn last frame, behind the ground; those well outside it were not.</summary>
    private static void AssertDrawnOnlyOnScreen(Transform group)
    {
        Camera camera = Camera.main!;
        // The orthographic size is half the view's height, so times the aspect it gives half the
        // width.
        float halfWidth = camera.orthographicSize * camera.aspect;
        int inside = 0, outside = 0;
        foreach (SpriteRenderer look in group.GetComponentsInChildren<SpriteRenderer>())
        {
            float dx = MathF.Abs(look.transform.position.X - camera.transform.position.X);
            bool drawn = DrawList.Current.TryFind(look, out _);
            // Decorations within one unit of the view's edge are not judged, since part of one may
            // show while its centre is outside. With a half width of 8, those under 7 must be
            // drawn and those over 9 must not.
            if (dx < halfWidth - 1f)
            {
                Assert.True(drawn, $"{look.name} is in view but was not drawn");
                inside++;
            }
            else if (dx > halfWidth + 1f)
            {
                Assert.False(drawn, $"{look.name} is out of view but was drawn");
                outside++;
            }

            Assert.Equal(LevelDecorations.Depth, look.transform.position.Z);
        }

        // Without decorations on both sides the loop could pass having checked nothing.
        Assert.True(inside > 0 && outside > 0, $"{inside} decorations in view, {outside} out of it");
    }
}

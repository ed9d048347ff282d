/*
 * Checks that the pug's skeleton wears the good skin in dimension A and has the bad one as soon as
 * a switch to B is under way.
 */
using Pugshift.Engine.Animation;
using Pugshift.Game.Player.Look;

namespace Pugshift.Game.Tests.Dimension;

public class PugSkinTests
{
    [Fact]
    public void ThePugIsTheGoodPugInAAndTheBadPugInB()
    {
        using var run = new SwitchRun("lab-1");
        run.WaitForSwitchable();
        SkeletonAnimation pug = run.Player.GetComponentInChildren<SkeletonRenderer>()!.animation!;
        Assert.Equal(PugDimensionSkin.GoodSkin, pug.skinName);

        run.SwitchNow();
        Assert.Equal(PugDimensionSkin.BadSkin, pug.skinName);
    }
}

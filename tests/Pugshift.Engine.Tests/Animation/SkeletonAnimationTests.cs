/*
 * Tests SkeletonAnimation without a running game: each test parses the shared test skeleton, picks
 * a clip and calls Update itself with chosen time steps. Results are read from the clip time, the
 * blend weight, the local pose, the bone matrices, the slot attachment and the ClipEnded event.
 * Clips such as Still and Turn hold fixed arm angles, so a blend weight can be read straight from
 * the arm's rotation.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    private const float Step = 1f / 60f;

    [Fact]
    public void BonesArePlacedThroughTheirParents()
    {
        var animation = new SkeletonAnimation(TestSkeletons.Parse());
        Assert.Equal(new Vector2(1f, 0f), Origin(animation, "arm"));

        animation.Skeleton.Pose.Rotation[0] = 90f;
        animation.Skeleton.Pose.ScaleX[0] = 2f;
        // The pose holds local values, and UpdateWorld carries them into the bone matrices. The
        // arm at (1, 0) is first scaled to (2, 0) by its parent and then turned by 90 degrees to
        // (0, 2).
        animation.Skeleton.UpdateWorld();
        Vector2 arm = Origin(animation, "arm");
        Assert.Equal(0f, arm.X, 4);
        Assert.Equal(2f, arm.Y, 4);
    }

    /// <summary>
    /// The weight is rate times steps, held at 1: 0.1 over 5 steps gives 0.5, while 30 steps of 0.1
    /// or a single step of 2 give 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1, 0.1f)]
    [InlineData(0.1f, 5, 0.5f)]
    [InlineData(0.1f, 10, 1f)]
    [InlineData(0.1f, 30, 1f)]
    [InlineData(0.25f, 2, 0.5f)]
    [InlineData(2f, 1, 1f)]
    public void ACrossfadeGainsTheBlendRateEverySixtiethOfASecond(float rate, int steps, float weight)
    {
        var animation = new SkeletonAnimation(TestSkeletons.Parse());
        animation.SetAnimation("Still");
        animation.Update(Step);
        Assert.True(animation.BlendToAnimation("Turn", rate));
        // Starting the blend changes nothing yet; the first gain comes with the next Update.
        Assert.Equal(0f, animation.blendWeight);

        for (int i = 0; i < steps; i++)
        {
            animation.Update(Step);
        }

        Assert.Equal(weight, animation.blendWeight, 4);
        // The arm is at 0 degrees in Still and 90 in Turn, so its angle is 90 times the weight.
        Assert.Equal(90f * weight, animation.Skeleton.Pose.Rotation[1], 3);
    }

    [Theory]
    [InlineData(0.1f, 1f / 60f)]
    [InlineData(0.1f, 1f / 144f)]
    [InlineData(0.5f, 1f / 30f)]
    public void ABlendOverATimeIsHalfWayAtHalfTheTimeAndDoneAtItsEndAtAnyFrameRate(float seconds, float frame)
    {
        var animation = new SkeletonAnimation(TestSkeletons.Parse());
        animation.SetAnimation("Still");
        animation.Update(frame);
        Assert.True(animation.BlendToAnimationOver("Turn", seconds));

        float shown = 0f;
        // The small margin absorbs the rounding of summed frame times, which could otherwise add a
        // step.
        for (; shown < (seconds / 2f) - 1e-4f; shown += frame)
        {
            animation.Update(frame);
        }

        // Half the time may not fall on a frame: at 1/144 s, half of 0.1 s takes 8 frames, or
        // 0.0556 s. The weight is therefore compared with the time really shown, not with 0.5.
        Assert.Equal(shown / seconds, animation.blendWeight, 3);
        for (; shown < seconds - 1e-4f; shown += frame)
        {
            // Checked before each remaining step, so a blend that finishes early fails.
            Assert.True(animation.blendWeight < 1f);
            animation.Update(frame);
        }

        Assert.Equal(1f, animation.blendWeight, 4);
        // A blend of zero length is refused with an exception, not treated as an instant switch.
        Assert.Throws<ArgumentOutOfRangeException>(() => animation.BlendToAnimationOver("Still", 0f));
    }

    [Fact]
    public void ABlendStartedMidFadeStartsFromThePoseShownThen()
    {
        var animation = new SkeletonAnimation(TestSkeletons.Parse());
        animation.SetAnimation("Still");
        animation.Update(Step);
        animation.BlendToAnimation("Turn", 0.1f);
        for (int i = 0; i < 5; i++)
        {
            animation.Update(Step);
        }

        Assert.Equal(45f, animation.Skeleton.Pose.Rotation[1], 3);
        animation.BlendToAnimation("Still", 0.5f);
        animation.Update(Step);
        // The new blend is half done after one step, so it shows half of the 45 degrees on screen
        // when it began. Starting from Turn's full 90 would give 45.
        Assert.Equal(22.5f, animation.Skeleton.Pose.Rotation[1], 3);
    }

    [Fact]
    public void TimeScaleZeroFreezesClipTimeFadeAndPose()
    {
        var animation = new SkeletonAnimation(TestSkeletons.Parse());
        animation.SetAnimation("Lap");
        animation.Update(0.1f);
        animation.BlendToAnimation("Turn", 0.1f);
        // Stops partway through the fade, so time and weight both still have room to move when the
        // freeze is tested.
        animation.Update(Step * 3);
        float time = animation.time, weight = animation.blendWeight, rotation = animation.Skeleton.Pose.Rotation[1];

        animation.localTimeScale = 0f;
        for (int i = 0; i < 30; i++)
        {
            animation.Update(Step);
        }

        // Compared without tolerance: thirty updates at scale 0 must not change the values at all.
        Assert.Equal(time, animation.time);
        Assert.Equal(weight, animation.blendWeight);
        Assert.Equal(rotation, animation.Skeleton.Pose.Rotation[1]);

        animation.localTimeScale = 1.5f;
        animation.Update(Step);
        // At scale 1.5 a step of 1/60 s moves the clip by 0.025 s.
        Assert.Equal(time + (1.5f * Step), animation.time, 5);
        Assert.True(animation.blendWeight > weight);
        // A negative scale throws; playing in reverse is done with playBackwards instead.
        Assert.Throws<ArgumentOutOfRangeException>(() => animation.localTimeScale = -1f);
    }

    /// <summary>
    /// Lap lasts 0.5 s, so 2.1 s is four laps with 0.1 s over. That leaves the time at 0.1 forwards
    /// and at 0.4 backwards. Without looping there is one notice and the time rests at the end
    /// reached, 0.5 or 0. In 0.45 s no lap ends.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2.1f, 4, 0.1f)]
    [InlineData(true, true, 2.1f, 4, 0.4f)]
    [InlineData(false, false, 2.1f, 1, 0.5f)]
    [InlineData(false, true, 2.1f, 1, 0f)]
    [InlineData(true, false, 0.45f, 0, 0.45f)]
    public void TheEndOfClipNoticeComesOncePerLapOrOnceForAClipPlayedOnce(bool loop, bool backwards, float seconds, int notices, float endTime)
    {
        var animation = new SkeletonAnimation(TestSkeletons.Parse()) { loop = loop, playBackwards = backwards };
        var heard = new List<string>();
        animation.ClipEnded += heard.Add;
        animation.SetAnimation("Lap");
        // Backwards playback starts at the clip's end, so the direction is set before
        // SetAnimation.
        Assert.Equal(backwards ? 0.5f : 0f, animation.time);

        // Rounding comes before the cast, as the float division may land just under a whole number
        // and lose a step.
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++)
        {
            animation.Update(Step);
        }

        Assert.Equal(notices, heard.Count);
        Assert.All(heard, clip => Assert.Equal("Lap", clip));
        Assert.Equal(endTime, animation.time, 3);
    }

    [Fact]
    public void SkinsSwapAttachmentsMidClipAndFallBackToTheDefaultSkin()
    {
        var animation = new SkeletonAnimation(TestSkeletons.Parse());
        animation.SetAnimation("Blink");
        animation.Update(0.1f);
        Assert.Equal("white.png", animation.Skeleton.AttachmentOf(0)!.Texture.name);

        // The skin changes in the middle of the clip: name and time stay, and the new texture is
        // there without another Update.
        Assert.True(animation.SetSkin("Red"));
        Assert.Equal("Blink", animation.clipName);
        Assert.Equal(0.1f, animation.time, 5);
        Assert.Equal("red.png", animation.Skeleton.AttachmentOf(0)!.Texture.name);

        // "Red" has no fist: the default skin's is shown, then Red's hand again.
        animation.Update(0.2f);
        Assert.Equal("fist", animation.Skeleton.AttachmentOf(0)!.Name);
        Assert.Equal("rect", animation.Skeleton.AttachmentOf(0)!.Texture.name);
        // At 0.3 s the clip shows the fist and at 0.5 s the hand again, which "Red" does have.
        animation.Update(0.2f);
        Assert.Equal("red.png", animation.Skeleton.AttachmentOf(0)!.Texture.name);
    }

    [Fact]
    public void UnknownClipsAndSkinsAreRefusedAndTheCurrentOnesKept()
    {
        var animation = new SkeletonAnimation(TestSkeletons.Parse());
        animation.SetAnimation("Lap");
        // Capture starts after the valid SetAnimation, so the two warnings counted are one for
        // each refused call.
        using var log = new LogCapture();
        Assert.False(animation.BlendToAnimation("Nope", 0.1f));
        Assert.False(animation.SetSkin("Nope"));
        Assert.Equal("Lap", animation.clipName);
        Assert.Equal(SkeletonData.DefaultSkinName, animation.skinName);
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Sending the zero point through the bone's matrix gives the place of the bone's own origin,
    /// with all its parents applied.
    /// </summary>
    private static Vector2 Origin(SkeletonAnimation animation, string bone) =>
        Vector2.Transform(Vector2.Zero, animation.Skeleton.BoneMatrix(animation.Data.FindBone(bone)));
}

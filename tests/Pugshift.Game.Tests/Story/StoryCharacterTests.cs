/*
 * Checks the story's skeleton characters in two ways: clips are sampled straight into poses, and a
 * SkeletonRenderer is taken through its skins and clips in a headless frame loop. The two theories
 * draw their cases from Characters, while the pug has its own test that also compares its JSON
 * with a stored baseline. Times picks the moments to sample, and PoseAt builds a fresh pose at one
 * moment for the loop, blink and mouth checks. Each test opens a HeadlessRunner before it loads a
 * skeleton.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Tests.Story;

/// <summary>
/// The story's characters as the dialogue portraits and menu agents will ask for them: every clip and
/// skin by name, real pictures in every pose, blinking idles and talking mouths, loops that close.
/// </summary>
public class StoryCharacterTests
{
    /// <summary>
    /// Loops names the clips whose last pose must meet their first. It can be shorter than Clips:
    /// "Appear Professor" is played and checked for pictures but is not expected to close.
    /// </summary>
    public sealed record Cast(string File, string Idle, string Talk, string[] Clips, string[] Skins, string[] Loops)
    {
        /// <summary>
        /// The test runner shows a case by this text, so a failure names the character's file
        /// instead of a record dump with array type names.
        /// </summary>
        public override string ToString() => File;
    }

    public static TheoryData<Cast> Characters =>
    [
        new("characters/prof/prof.json", "Neutral Professor", "Talk Professor",
            ["Appear Professor", "Neutral Professor", "Happy Professor", "Surprised Professor", "Angry Professor", "Talk Professor"],
            ["Default", "Happy", "Shocked", "Angry"],
            ["Neutral Professor", "Happy Professor", "Surprised Professor", "Angry Professor", "Talk Professor"]),
        new("characters/otis/otis.json", "Idle Otis", "Talk Otis",
            ["Idle Otis", "Talk Otis", "Panic Otis", "Cheer Otis"], ["Default", "Panic", "Cheer"],
            ["Idle Otis", "Talk Otis", "Panic Otis", "Cheer Otis"]),
        new("characters/sker/sker.json", "Idle LordSker", "Talk LordSker",
            ["Idle LordSker", "Talk LordSker", "Laugh LordSker", "Angry LordSker", "Defeated LordSker"],
            ["Idle", "Talk", "Laugh", "Angry", "Defeated"],
            ["Idle LordSker", "Talk LordSker", "Laugh LordSker", "Angry LordSker", "Defeated LordSker"]),
    ];

    /// <summary>
    /// These clips are checked for pictures in the GoodPug skin only. GoodPug_IdleVariety01 and
    /// GoodPug_MenuStart are left out of the loop check further down.
    /// </summary>
    private static readonly string[] PugMenuClips =
        ["GoodPug_IdleLoop", "GoodPug_IdleVariety01", "GoodPug_IdleBlink", "GoodPug_Surprised", "GoodPug_Derpy", "GoodPug_Sleep", "GoodPug_MenuStart"];

    [Theory]
    [MemberData(nameof(Characters))]
    public void EveryNamedClipPlaysInEveryNamedSkinWithRealPicturesAndNoWarning(Cast cast)
    {
        using var run = new HeadlessRunner();
        // Opened before the load, so that the empty-log assertions at the end cover loading as
        // well as playing.
        using var log = new LogCapture();
        SkeletonData data = SkeletonLibrary.Load(cast.File);
        // Superset takes the required names first and the actual names second, so a skeleton may
        // hold more clips or skins than listed, but a missing one fails.
        Assert.Superset(new HashSet<string>(cast.Clips), new HashSet<string>(data.ClipNames));
        Assert.Superset(new HashSet<string>(cast.Skins), new HashSet<string>(data.SkinNames));

        foreach (string skin in cast.Skins)
        {
            foreach (string clip in cast.Clips)
            {
                // Clips and skins are crossed in full, because the agents may combine them freely:
                // the professor's 4 skins and 6 clips make 24 pairs.
                AssertEveryPoseHasItsPictures(data, skin, clip);
            }
        }

        // The real thing: a renderer in a frame loop, switched the way the agents switch it.
        var camera = new GameObject("camera");
        camera.transform.position = new Vector3(0f, 1f, -10f);
        camera.AddComponent<Camera>().orthographicSize = 2f;
        SkeletonRenderer renderer = new GameObject(cast.File).AddComponent<SkeletonRenderer>();
        renderer.skeletonPath = cast.File;
        // The path is set after AddComponent, so one frame runs before the renderer's animation is
        // read.
        run.RunFrames(1);
        SkeletonAnimation animation = Assert.IsType<SkeletonAnimation>(renderer.animation);
        foreach (string skin in cast.Skins)
        {
            Assert.True(animation.SetSkin(skin), skin);
            foreach (string clip in cast.Clips)
            {
                Assert.True(animation.BlendToAnimation(clip, 0.1f), clip);
                // At 60 frames a second, 12 frames last 0.2 s, longer than the 0.1 s blend, so
                // each clip also plays by itself before the next switch.
                run.RunFrames(12);
            }
        }

        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void TheIdleBlinksTheTalkMovesTheMouthAndLoopsCloseWithoutAJump(Cast cast)
    {
        using var run = new HeadlessRunner();
        SkeletonData data = SkeletonLibrary.Load(cast.File);
        // The set holds distinct attachments, so a count of 2 means that the slot changed at least
        // once during the clip. An empty slot counts as a value of its own.
        Assert.True(Attachments(data, cast.Idle, "eyes").Count >= 2, $"{cast.Idle} never blinks");
        Assert.True(Attachments(data, cast.Talk, "mouth").Count >= 2, $"{cast.Talk} never moves the mouth");
        Assert.True(Attachments(data, cast.Talk, "eyes").Count >= 2, $"{cast.Talk} never blinks");
        foreach (string clip in cast.Loops)
        {
            AssertLoopCloses(data, clip);
        }
    }

    [Fact]
    public void ThePugKeepsItsPlayClipsSkinsAndPartsAndGainsTheMenuClips()
    {
        using var run = new HeadlessRunner();
        // Both files are read as raw JSON and not through SkeletonLibrary, so the comparison
        // covers what is written in them. The baseline lies beside the test binaries, the current
        // file under the content root.
        JsonNode before = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Story", "pug-before-menu-clips.json")))!;
        JsonNode now = JsonNode.Parse(File.ReadAllText(Path.Combine(Engine.Assets.ContentRoot.Path, "characters", "pug", "pug.json")))!;
        foreach (string part in new[] { "name", "pixelsPerUnit", "bones", "slots", "skins" })
        {
            Assert.True(JsonNode.DeepEquals(before[part], now[part]), $"the pug's {part} changed");
        }

        // Only the baseline's clips are walked, so added clips pass, while a removed or edited one
        // fails.
        foreach ((string clip, JsonNode? keys) in before["clips"]!.AsObject())
        {
            Assert.True(JsonNode.DeepEquals(keys, now["clips"]![clip]), $"the pug's {clip} changed");
        }

        SkeletonData pug = SkeletonLibrary.Load("characters/pug/pug.json");
        Assert.Superset(new HashSet<string>(PugMenuClips), new HashSet<string>(pug.ClipNames));
        foreach (string clip in PugMenuClips)
        {
            AssertEveryPoseHasItsPictures(pug, "GoodPug", clip);
        }

        foreach (string clip in new[] { "GoodPug_IdleLoop", "GoodPug_IdleBlink", "GoodPug_Surprised", "GoodPug_Derpy", "GoodPug_Sleep" })
        {
            AssertLoopCloses(pug, clip);
        }
    }

    /// <summary>Every picture a clip asks for, over its whole length, is in the skin (or the default) and is a real image.</summary>
    private static void AssertEveryPoseHasItsPictures(SkeletonData data, string skin, string clipName)
    {
        SkeletonClip clip = data.FindClip(clipName)!;
        var skeleton = new Skeleton(data) { Skin = data.FindSkin(skin) };
        foreach (float t in Times(clip))
        {
            // The pose object is reused for every sample, so it goes back to setup first.
            // Otherwise a value left by the previous moment could stand in for one this clip does
            // not set.
            skeleton.Pose.SetToSetup(data);
            clip.Apply(t, skeleton.Pose);
            for (int slot = 0; slot < data.Slots.Count; slot++)
            {
                string? wanted = skeleton.Pose.SlotAttachment[slot];
                // A null name means that the clip shows nothing in this slot, so no picture is
                // owed.
                if (wanted is null || IsAnotherSkinsOwn(data, skin, slot))
                {
                    continue;
                }

                Attachment? shown = skeleton.AttachmentOf(slot);
                Assert.True(shown is not null, $"{data.Name} {skin} {clipName} at {t:0.00} s: slot {data.Slots[slot].Name} has no {wanted}");
                Assert.False(shown.Texture is Texture2D { isPlaceholder: true }, $"{data.Name} {skin} {wanted} is a placeholder");
            }
        }
    }

    /// <summary>The pug's tongue and blush are the good pug's own, its brows the bad pug's: other skins show nothing there.</summary>
    private static bool IsAnotherSkinsOwn(SkeletonData data, string skin, int slot) =>
        data.Name == "Pug" && data.Slots[slot].Name switch
        {
            "tongue" or "blush" => skin != "GoodPug",
            "brow_near" or "brow_far" => skin != "BadPug",
            _ => false,
        };

    /// <summary>
    /// Compares the bones at time 0 and at the clip's full duration, allowing 0.001 for position
    /// and scale and 0.05 degrees for rotation.
    /// </summary>
    private static void AssertLoopCloses(SkeletonData data, string clipName)
    {
        SkeletonClip clip = data.FindClip(clipName)!;
        SkeletonPose start = PoseAt(data, clip, 0f), end = PoseAt(data, clip, clip.Duration);
        for (int bone = 0; bone < data.Bones.Count; bone++)
        {
            string where = $"{clipName}: bone {data.Bones[bone].Name} jumps at the loop";
            Assert.True(MathF.Abs(start.X[bone] - end.X[bone]) < 1e-3f && MathF.Abs(start.Y[bone] - end.Y[bone]) < 1e-3f, where);
            // Rotations are compared after folding, so a bone that spins from 0 to 360 passes:
            // -360 becomes -360 + 360 = 0.
            Assert.True(MathF.Abs(Turn(start.Rotation[bone] - end.Rotation[bone])) < 0.05f, where);
            Assert.True(MathF.Abs(start.ScaleX[bone] - end.ScaleX[bone]) < 1e-3f && MathF.Abs(start.ScaleY[bone] - end.ScaleY[bone]) < 1e-3f, where);
        }
    }

    /// <summary>An angle difference folded into (-180, 180]: a full turn ends where it began.</summary>
    private static float Turn(float degrees) => degrees - (360f * MathF.Round(degrees / 360f));

    /// <summary>
    /// Returns a new pose on each call, so the caller can hold two moments side by side without one
    /// overwriting the other.
    /// </summary>
    private static SkeletonPose PoseAt(SkeletonData data, SkeletonClip clip, float time)
    {
        var pose = new SkeletonPose(data.Bones.Count, data.Slots.Count);
        pose.SetToSetup(data);
        clip.Apply(time, pose);
        return pose;
    }

    /// <summary>
    /// Collects the distinct attachment names that one slot takes over the clip, as the clip asks
    /// for them and without looking in any skin.
    /// </summary>
    private static HashSet<string?> Attachments(SkeletonData data, string clipName, string slotName)
    {
        SkeletonClip clip = data.FindClip(clipName)!;
        int slot = data.FindSlot(slotName);
        return [.. Times(clip).Select(t => PoseAt(data, clip, t).SlotAttachment[slot])];
    }

    /// <summary>
    /// Samples at least 60 times a second and includes both ends: 0.5 s gives 30 steps and 31
    /// times. The minimum of one step keeps a clip of zero length from dividing by zero; it yields
    /// time 0 twice.
    /// </summary>
    private static IEnumerable<float> Times(SkeletonClip clip)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(clip.Duration * 60f));
        return Enumerable.Range(0, steps + 1).Select(i => clip.Duration * i / steps);
    }
}

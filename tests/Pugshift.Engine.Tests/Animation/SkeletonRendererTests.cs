/*
 * Runs skeleton renderers in a HeadlessRunner and judges them by the commands in the current draw
 * list, so no window or pixels are needed. A test usually adds a camera and a pug through the
 * helpers, steps some frames, then collects the pug's commands with Quads. The runner must exist
 * before objects are made and frames must run before the list is read. Other tests load the
 * character files directly through SkeletonLibrary or draw through the canvas renderer.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Tests.Animation;

/// <summary>The pug as the game shows it: a skeleton renderer in a headless scene, read back from the draw list.</summary>
public class SkeletonRendererTests
{
    private const string Pug = "characters/pug/pug.json";

    /// <summary>
    /// Walks each slot under each skin of the shipped character files, so an image missing from
    /// just one skin is still caught. Only the attachment a fresh skeleton shows is looked at;
    /// slots that show nothing, or something without a Texture2D, are passed over.
    /// </summary>
    [Fact]
    public void EveryCharacterFileLoadsWithRealImages()
    {
        using var run = new HeadlessRunner();
        string folder = Path.Combine(ContentRoot.Path, "characters");
        string[] files = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        // Opened before the first load, so that a warning raised while parsing or finding images
        // is counted at the end.
        using var log = new LogCapture();
        foreach (string file in files)
        {
            SkeletonData data = SkeletonLibrary.Load(file);
            Assert.NotEmpty(data.ClipNames);
            for (int slot = 0; slot < data.Slots.Count; slot++)
            {
                foreach (string skin in data.SkinNames)
                {
                    var skeleton = new Skeleton(data) { Skin = data.FindSkin(skin) };
                    if (skeleton.AttachmentOf(slot)?.Texture is Texture2D texture)
                    {
                        Assert.False(texture.isPlaceholder, $"{file}: {skin} {data.Slots[slot].Name} shows a placeholder");
                    }
                }
            }
        }

        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ThePugHasItsClipsAndSkins()
    {
        using var run = new HeadlessRunner();
        SkeletonData pug = SkeletonLibrary.Load(Pug);
        // The library hands back the same instance for the same path, so renderers of one
        // character can share its data.
        Assert.Same(pug, SkeletonLibrary.Load(Pug));
        // Superset asks only that these names are present; a character may gain clips and skins
        // without breaking the test.
        Assert.Superset(new HashSet<string> { "Pug_Idle", "Pug_Running", "Pug_Jump", "Pug_Falling" }, new HashSet<string>(pug.ClipNames));
        Assert.Superset(new HashSet<string> { "Default", "GoodPug", "BadPug" }, new HashSet<string>(pug.SkinNames));
    }

    [Fact]
    public void AFrozenPugDrawsTheSamePictureEveryFrameAndMovesAgainWhenThawed()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        SkeletonRenderer pug = AddPug("GoodPug", "Pug_Running");
        run.RunFrames(5);
        pug.animation!.localTimeScale = 0f;
        // One frame at time scale 0 is drawn before the snapshot, so the picture compared later
        // already belongs to the frozen state.
        run.RunFrames(1);
        DrawCommand[] frozen = Quads(pug);
        // Without this, two empty arrays would count as the same picture and the next comparison
        // would prove nothing.
        Assert.NotEmpty(frozen);

        run.RunFrames(20);
        Assert.Equal(frozen, Quads(pug));

        pug.animation.localTimeScale = 1.5f;
        run.RunFrames(3);
        Assert.NotEqual(frozen, Quads(pug));
    }

    /// <summary>
    /// Splits one character between two renderers: "back" takes five slots and the pug itself
    /// starts at slot 5. The unsplit picture is captured first as the reference for the count.
    /// </summary>
    [Fact]
    public void ALayerDrawsItsShareOfAnotherRenderersCharacterAtItsOwnDepthWithoutPlayingItTwice()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        SkeletonRenderer pug = AddPug("GoodPug", "Pug_Running");
        run.RunFrames(1);
        DrawCommand[] whole = Quads(pug);

        SkeletonRenderer back = new GameObject("pug back").AddComponent<SkeletonRenderer>();
        // The camera stands at z -10, so z 0.5 is farther away than the pug at z 0.
        back.transform.position = new Vector3(0f, 0f, 0.5f);
        back.layerOf = pug;
        back.slotCount = 5;
        pug.firstSlot = 5;
        run.RunFrames(1);
        DrawCommand[] behind = Quads(back), front = Quads(pug);
        // Slots lost or drawn by both renderers would change the sum. A slot gives at most one
        // quad, hence no more than 5 behind.
        Assert.Equal(whole.Length, behind.Length + front.Length);
        Assert.InRange(behind.Length, 1, 5);

        // The farther layer is drawn first; both show the one pose.
        List<DrawCommand> all = [.. DrawList.Current.Commands];
        Assert.True(all.FindLastIndex(c => ReferenceEquals(c.Owner, back)) < all.FindIndex(c => ReferenceEquals(c.Owner, pug)));
        run.RunFrames(1);
        // Both renderers share one animation. If each advanced it, 0.2 s of frames would move the
        // time by about 0.4 s.
        float time = pug.animation!.time;
        run.RunSeconds(0.2);
        Assert.Equal(time + 0.2f, pug.animation.time, 2);
        Assert.Same(pug.animation, back.animation);
    }

    [Fact]
    public void SwappingTheSkinMidClipChangesThePicturesNotTheClip()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        SkeletonRenderer pug = AddPug("GoodPug", "Pug_Running");
        run.RunFrames(10);
        float before = pug.animation!.time;
        // The skin shows in the folder of each image path; backslashes are turned round so the
        // check also works on Windows.
        Assert.All(Quads(pug), q => Assert.Contains("/good/", ((Texture2D)q.Texture!).filePath!.Replace('\\', '/')));

        Assert.True(pug.animation.SetSkin("BadPug"));
        run.RunFrames(1);
        Assert.Equal("Pug_Running", pug.animation.clipName);
        // A headless frame lasts 1/60 s. The clip time moved on by just that much, so the swap
        // neither restarted nor skipped the clip.
        Assert.Equal(before + (1f / 60f), pug.animation.time, 4);
        DrawCommand[] bad = Quads(pug);
        Assert.All(bad, q => Assert.Contains("/bad/", ((Texture2D)q.Texture!).filePath!.Replace('\\', '/')));
        Assert.Contains(bad, q => Path.GetFileName(((Texture2D)q.Texture!).filePath) == "brow.png");
    }

    [Fact]
    public void FlippingMirrorsThePugAboutItsOriginAndABrokenFileDrawsNothing()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        // Both pugs stand at the origin with an empty clip name, so the flip is the one difference
        // between them.
        SkeletonRenderer right = AddPug("GoodPug", "");
        SkeletonRenderer left = AddPug("GoodPug", "");
        left.flipX = true;
        var broken = new GameObject("broken").AddComponent<SkeletonRenderer>();
        // The capture starts before the bad path is assigned, so the error is counted whether it
        // is logged on assignment or during the frame. Exactly one is expected.
        using var log = new LogCapture();
        broken.skeletonPath = "characters/missing.json";
        run.RunFrames(1);

        Assert.True(right.TryGetWorldRect(out Rect r));
        Assert.True(left.TryGetWorldRect(out Rect l));
        // Mirroring about x = 0 swaps and negates the edges: a rect from -0.4 to 0.7 becomes -0.7
        // to 0.4, so the left edge of one is minus the right edge of the other.
        Assert.Equal(r.XMin, -l.XMax, 3);
        Assert.InRange(r.Width, 1.0f, 1.2f);
        Assert.InRange(r.Height, 1.0f, 1.15f);
        Assert.Null(broken.animation);
        Assert.False(DrawList.Current.TryFind(broken, out _));
        Assert.Single(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// No camera is added here: the canvas renderer's commands land in the last pass, which has
    /// none. At 100 pixels per unit a pug a little over one unit tall covers a little over 100
    /// pixels.
    /// </summary>
    [Fact]
    public void TheCanvasRendererDrawsInScreenPixels()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("portrait");
        go.transform.position = new Vector3(200f, 100f, 0f);
        SkeletonCanvasRenderer portrait = go.AddComponent<SkeletonCanvasRenderer>();
        portrait.pixelsPerUnit = 100f;
        portrait.skeletonPath = Pug;
        run.RunFrames(1);

        RenderPass screen = DrawList.Current.Passes[^1];
        Assert.Null(screen.Camera);
        int mine = 0;
        foreach (DrawCommand c in DrawList.Current.CommandsOf(screen))
        {
            if (ReferenceEquals(c.Owner, portrait))
            {
                mine++;
                // 720 px high screen, y flipped: the pug stands on y = 100 from the bottom, so about 620 from the top at the lowest.
                Assert.InRange(c.BottomLeft.X, 130f, 280f);
                Assert.InRange(c.BottomLeft.Y, 500f, 630f);
            }
        }

        // Keeps the loop above from passing merely because no command belonged to the portrait.
        Assert.True(mine >= 10);
    }

    private static void AddCamera()
    {
        var go = new GameObject("camera");
        go.transform.position = new Vector3(0f, 0.5f, -10f);
        go.AddComponent<Camera>().orthographicSize = 2f;
    }

    /// <summary>
    /// Skin and clip are set before the path, so they are already in place whenever the renderer
    /// loads the character. An empty clip name is accepted.
    /// </summary>
    private static SkeletonRenderer AddPug(string skin, string clip)
    {
        SkeletonRenderer r = new GameObject("pug").AddComponent<SkeletonRenderer>();
        r.initialSkin = skin;
        r.initialClip = clip;
        r.skeletonPath = Pug;
        return r;
    }

    /// <summary>
    /// Picks the owner's commands out of the current draw list by reference, keeping draw order.
    /// The result is a new array, so a test can hold one frame's picture against a later one; it is
    /// empty when the owner drew nothing.
    /// </summary>
    private static DrawCommand[] Quads(SkeletonRenderer owner)
    {
        var found = new List<DrawCommand>();
        foreach (DrawCommand c in DrawList.Current.Commands)
        {
            if (ReferenceEquals(c.Owner, owner))
            {
                found.Add(c);
            }
        }

        return [.. found];
    }
}

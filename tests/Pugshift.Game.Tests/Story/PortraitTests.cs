/*
 * Covers the dialogue portraits: which character or picture stands on which side, where it stands
 * for a given screen shape, and how long the pool that owns the characters lives. The local Play
 * starts a small story made by StoryFixture in a running level, and Next waits for a line to
 * finish and continues to the following one. Side a is index 0 and side b index 1 in the view's
 * anchors, its still containers and the portraits' active characters. Characters move between the
 * pool's transform and those anchors, so most checks compare parents and active flags. Tests that
 * change the screen size reset it in a finally block, because the size is shared static state.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Platform;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Story;
using Pugshift.Game.Story.Dialogue;
using Pugshift.Game.Tests.Levels;

namespace Pugshift.Game.Tests.Story;

public class PortraitTests
{
    /// <summary>
    /// The third value picks the expected placement: 1024 by 768 is 3:4 and 2340 by 1080 is 9:19.5,
    /// the two ends, while 1280 by 720 lies between them.
    /// </summary>
    public static TheoryData<int, int, string> Screens => new()
    {
        { 1024, 768, "non-wide" },
        { 2340, 1080, "wide" },
        // Wider than the widest shape still stands as on it.
        { 2560, 1080, "wide" },
        { 1280, 720, "between" },
    };

    /// <summary>
    /// The talk value is an index into animations, so with a single animation only 0 would do and 1
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("""{ "prof": { "skeleton": "characters/prof/prof.json" } }""", "'prof' names a character file but no animations")]
    [InlineData("""{ "otis": { "skeleton": "s.json", "animations": ["Idle"], "talk": 1 } }""", "'otis': talk 1 is not one of its 1 animations")]
    [InlineData("""{ "sker": { "animations": ["Idle"], "wideOffset": [1, 2] } }""", "'sker': wideOffset has 2 numbers, not 3")]
    [InlineData("""{ "sker": { "animations": "Idle" } }""", "wrong kind of value")]
    [InlineData("{ \"prof\": ", "")]
    public void ABrokenPortraitTableIsRefusedNamingWhatIsWrong(string json, string named)
    {
        // Assert.Throws wants this exact type, so a JSON error has to reach the caller as
        // InvalidDataException too.
        InvalidDataException refused = Assert.Throws<InvalidDataException>(() => CharacterTable.Parse(json));
        Assert.Contains(named, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ANewCharacterOnASideReturnsTheOldOneAndTheSameOneOnlyChangesClipAndSkin()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-1");
        (DialogueRunner dialogue, CharacterPool pool) = Play(
            "Swap",
            ("professor:one", "load:prof:a:0:1"),
            ("otis:two", "load:otis:a:1:0"),
            ("otis:three", "load:otis:a:3:2"));
        Transform left = dialogue.View!.Anchors[0].transform;
        CharacterInfo prof = Info(pool, "prof"), otis = Info(pool, "otis");

        // The professor speaks from his idle clip: he talks while his line types, in the tag's skin, then stands idle.
        Assert.Same(left, prof.Object!.transform.parent);
        Assert.True(prof.Object.activeSelf);
        Assert.Equal(("Talk Professor", "Happy"), Look(prof));
        // ShownText grows while the line types, and equality with the full content marks the end
        // of typing.
        Assert.True(run.Runner.RunUntil(() => dialogue.ShownText == dialogue.CurrentLine.Content, 600));
        Assert.Equal(("Neutral Professor", "Happy"), Look(prof));

        Next(run, dialogue);
        Assert.False(prof.Object.activeSelf);
        // The replaced character is hidden and also handed back to the pool, so the side's anchor
        // no longer holds it.
        Assert.Same(pool.transform, prof.Object.transform.parent);
        Assert.Same(left, otis.Object!.transform.parent);
        // One entry for each side, and an empty string for a side with no character on it.
        Assert.Equal(["otis", string.Empty], dialogue.Portraits!.ActiveCharacters);
        // Remembered to show that the third line, which names otis again, does not place him anew.
        Vector3 placed = otis.Object.transform.localPosition;

        Next(run, dialogue);
        Assert.Equal("THREE", dialogue.CurrentLine.Content);
        // The tag's 3 and 2 are indexes into his animations and skins, giving the clip "Cheer
        // Otis" and the skin "Cheer".
        Assert.Equal(("Cheer Otis", "Cheer"), Look(otis));
        Assert.Same(left, otis.Object.transform.parent);
        Assert.Equal(placed, otis.Object.transform.localPosition);

        // Continuing from the last line ends the scene, which may take some frames to close; only
        // then must the characters be back in the pool.
        Next(run, dialogue);
        Assert.True(run.Runner.RunUntil(() => !dialogue.IsRunning, 120));
        Assert.All(pool.CharInfos, c => Assert.Same(pool.transform, c.Object!.transform.parent));
        Assert.All(pool.CharInfos, c => Assert.False(c.Object!.activeSelf));
    }

    [Fact]
    public void StillsShowThePictureAtTheTagsIndexInPlaceOfTheSidesSkeleton()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-1");
        (DialogueRunner dialogue, CharacterPool pool) = Play(
            "Stills",
            ("professor:one", "load:prof:b:2:1"),
            ("vorstaal:two", "load:VORSTAAL:b:2"),
            ("devs:three", "load:devs:b:1"),
            ("sito:four", "load:sito:b:0"),
            ("otis:five", "load:otis:b:0"));
        // The tags here use side b, whose picture container is the second.
        Engine.UI.Image right = dialogue.View!.StillContainers[1];
        // Four pictures make 3 the highest index a VORSTAAL tag can use, and the two below make 1
        // the highest for devs.
        Assert.Equal(4, dialogue.VorstaalSprites.Count);
        Assert.Equal(2, dialogue.DevSprites.Count);
        Assert.False(right.gameObject.activeSelf);

        Next(run, dialogue);
        Assert.True(right.gameObject.activeSelf);
        Assert.Same(dialogue.VorstaalSprites[2], right.sprite);
        // A picture takes the side over from the skeleton, and the side then counts as having no
        // active character.
        Assert.False(Info(pool, "prof").Object!.activeSelf);
        Assert.Equal(string.Empty, dialogue.Portraits!.ActiveCharacters[1]);
        // The other side must not change when a picture goes up on this one.
        Assert.False(dialogue.View.StillContainers[0].gameObject.activeSelf);

        Next(run, dialogue);
        Assert.Same(dialogue.DevSprites[1], right.sprite);

        // "sito" has no portrait and leaves the side as it was.
        Next(run, dialogue);
        Assert.Same(dialogue.DevSprites[1], right.sprite);
        Assert.True(right.gameObject.activeSelf);

        Next(run, dialogue);
        // A skeleton arriving on the side has to hide the picture again, or both would show at
        // once.
        Assert.False(right.gameObject.activeSelf);
        Assert.Same(dialogue.View.Anchors[1].transform, Info(pool, "otis").Object!.transform.parent);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void PortraitsStandAtTheWidePlacementOn9By19Point5AndTheNonWideOneOn3By4(int width, int height, string shape)
    {
        using var runner = new HeadlessRunner();
        // Set before the characters are placed, because their position and scale depend on the
        // screen's shape.
        Screen.SetSize(width, height);
        try
        {
            CharacterPool pool = CharacterPool.Create(CharacterTable.Load());
            Transform anchor = new GameObject("Anchor").transform;
            // The table has five entries, but only those with a skeleton are in the pool; the two
            // picture portraits are not.
            Assert.Equal(3, pool.CharInfos.Count);
            foreach (CharacterInfo info in pool.CharInfos)
            {
                pool.GetCharacter(info.Key, 0, anchor, -1);
                Transform placed = info.Object!.transform;
                switch (shape)
                {
                    case "wide":
                        // At the ends of the range the table's values must come through exactly,
                        // so no tolerance is used.
                        Assert.Equal((info.WideOffset, info.WideScale), (placed.localPosition, placed.localScale));
                        break;
                    case "non-wide":
                        Assert.Equal((info.NonWideOffset, info.NonWideWideScale), (placed.localPosition, placed.localScale));
                        break;
                    default:
                        // A 16:9 window: 0.5625 high for its width, between 9:19.5 (6/13) and 3:4.
                        float t = (0.5625f - (6f / 13f)) / (0.75f - (6f / 13f));
                        // With these numbers t is 0.101 / 0.288 = 0.35, so offset and scale both
                        // stand 35% of the way from the wide values to the non-wide ones.
                        AssertNear(info.WideOffset + ((info.NonWideOffset - info.WideOffset) * t), placed.localPosition);
                        AssertNear(info.WideScale + ((info.NonWideWideScale - info.WideScale) * t), placed.localScale);
                        break;
                }
            }
        }
        finally
        {
            Screen.Reset();
        }
    }

    [Fact]
    public void AWindowResizedMidSceneStandsThePortraitsAndStillsAsOnTheNewShape()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-1");
        (DialogueRunner dialogue, CharacterPool pool) = Play("Resize", ("professor:one", "load:prof:a:2:1"), ("vorstaal:two", "load:VORSTAAL:b:0"));
        Next(run, dialogue);
        CharacterInfo prof = Info(pool, "prof");
        Engine.UI.Image still = dialogue.View!.StillContainers[1];
        try
        {
            Screen.SetSize(1024, 768);
            // No frame runs after SetSize, so the portrait must already have moved when that call
            // returns.
            Assert.Equal((prof.NonWideOffset, prof.NonWideWideScale), (prof.Object!.transform.localPosition, prof.Object.transform.localScale));
            // 40% of a 3:4 canvas 1920 units wide.
            Assert.Equal(0.4f * 1440f, still.rectTransform.sizeDelta.Y, 0.01f);
            Screen.SetSize(2340, 1080);
            Assert.Equal((prof.WideOffset, prof.WideScale), (prof.Object.transform.localPosition, prof.Object.transform.localScale));
            // The canvas stays 1920 units wide, so at this shape it is about 886 high and the
            // picture about 354, against 576 on 3:4.
            Assert.Equal(0.4f * 1920f * 1080f / 2340f, still.rectTransform.sizeDelta.Y, 0.01f);
        }
        finally
        {
            Screen.Reset();
        }
    }

    [Fact]
    public void ThePoolWaitsHiddenOutlivesTheNextLevelsLoadAndGoesWhenThePlayerLeavesTheLevels()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-1");
        CharacterPool first = EngineRuntime.Current.Get<CharacterPool>();
        // The order is that of the portrait table, without its picture entries.
        Assert.Equal(["prof", "otis", "sker"], first.CharInfos.Select(c => c.Key));

        // The newest pool wins, even in the middle of a scene: the scene's next tags take its characters.
        (DialogueRunner scene, _) = Play("Replaced", ("professor:one", "load:prof:a:0:0"), ("otis:two", "load:otis:a:0:0"));
        CharacterPool pool = CharacterPool.Create(CharacterTable.Load());
        // Gives the older pool a frame to go before it is checked.
        run.Runner.RunFrames(1);
        // The variable still holds a reference; the engine's == reports a destroyed object as
        // null, which Assert.Null would not see.
        Assert.True(first == null, "the older pool was kept");
        Assert.Same(pool, EngineRuntime.Current.Get<CharacterPool>());
        Assert.All(pool.CharInfos, c => Assert.False(c.Object!.activeSelf));
        // The scene began with the older pool, so otis standing on the anchor shows that its tags
        // look up the current pool.
        Next(run, scene);
        Assert.Same(scene.View!.Anchors[0].transform, Info(pool, "otis").Object!.transform.parent);
        scene.EndDialogue();

        // The gameplay scene reloads for the next level while the professor stands in a dialogue's view.
        Play("Reload", ("professor:one", "load:prof:a:0:0"));
        Core.Runtime.GameManager lab1 = run.Game;
        lab1.LevelManager!.LoadNextLevel();
        // Comparing with lab1 matters, because the old manager may still be found, and still be
        // playing, in the first frames after the call.
        Assert.True(run.Runner.RunUntil(() => EngineRuntime.Current.Find<Core.Runtime.GameManager>() is { State: Core.Runtime.GameManager.GameState.Playing } next && next != lab1, 1800), "the next level never started");
        Assert.Same(pool, EngineRuntime.Current.Get<CharacterPool>());
        (DialogueRunner dialogue, _) = Play("Again", ("professor:two", "load:prof:b:0:0"));
        // activeInHierarchy also covers the parents, so a professor left under a vanished or
        // hidden view would fail.
        Assert.True(Info(pool, "prof").Object!.activeInHierarchy, "the professor went with the old scene");
        Assert.Same(dialogue.View!.Anchors[1].transform, Info(pool, "prof").Object!.transform.parent);

        // Disabled where it stands, then asked for again on the same side: it comes back there.
        pool.DisableAllCharacters();
        Assert.False(Info(pool, "prof").Object!.activeSelf);
        Assert.Same(dialogue.View.Anchors[1].transform, Info(pool, "prof").Object!.transform.parent);
        pool.GetCharacter("prof", 2, dialogue.View.Anchors[1].transform, -1);
        Assert.True(Info(pool, "prof").Object!.activeInHierarchy);
        dialogue.EndDialogue();

        run.Game.LeaveGame();
        Assert.True(run.Runner.RunUntil(() => SceneManager.GetActiveScene().name == MainMenuScene.Name, 600));
        // The lookup must find no pool, and the line below checks that the object itself was
        // destroyed and not merely dropped from the lookup.
        Assert.Null(EngineRuntime.Current.Find<CharacterPool>());
        Assert.True(pool == null, "the pool outlived the levels");
    }

    /// <summary>
    /// Needs a level that is already playing. It returns as soon as the scene has started, with the
    /// first line possibly still typing. The story is assigned before the start because
    /// StartDialogue is given only the knot's name.
    /// </summary>
    private static (DialogueRunner Dialogue, CharacterPool Pool) Play(string knot, params (string Line, string Tag)[] lines)
    {
        DialogueRunner dialogue = EngineRuntime.Current.Get<DialogueRunner>();
        dialogue.DialogueJSONFile = StoryFixture.Knot(knot, lines);
        dialogue.StartDialogue(knot);
        return (dialogue, EngineRuntime.Current.Get<CharacterPool>());
    }

    /// <summary>Waits for the curtain and the line, then continues to the next line.</summary>
    private static void Next(LevelRun run, DialogueRunner dialogue)
    {
        Assert.True(run.Runner.RunUntil(() => dialogue.View!.Curtain.fillAmount <= 0f && dialogue.ShownText == dialogue.CurrentLine.Content, 600));
        // Held for one frame so that the press is noticed, then released with another frame to
        // follow, so that the next call makes a fresh press.
        RefCounter.Handle press = run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Continue).GetPressHandle();
        run.Runner.RunFrames(1);
        press.Dispose();
        run.Runner.RunFrames(1);
    }

    /// <summary>
    /// Single throws when the key is missing or doubled, so a picture-only name such as VORSTAAL
    /// cannot be asked for here.
    /// </summary>
    private static CharacterInfo Info(CharacterPool pool, string key) => pool.CharInfos.Single(c => c.Key == key);

    private static (string? Clip, string Skin) Look(CharacterInfo info) => (info.Renderer!.animation!.clipName, info.Renderer.animation.skinName);

    /// <summary>
    /// Interpolated placements are compared by distance, as float rounding rules out exact
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}

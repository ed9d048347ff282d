/*
 * Tests small screen components by running real frames on a MenuStage and reading what the engine
 * objects look like afterwards. Each test builds its own boxes or objects, attaches the component,
 * lets at least one frame pass so that it can start, then sends keys, taps or time. Expected
 * values follow from the numbers set up at the top of each test, so a change to a size, speed or
 * step there also changes the asserts below. The dimming test also touches static screen state,
 * which it resets itself.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.ScreenParts;

namespace Pugshift.Game.Tests.Frontend;

public class ScreenPartsTests
{
    [Fact]
    public void ASelectedSliderStepsByItsOwnStepClampsAtItsEndsAndLetsUpAndDownMoveTheFocus()
    {
        using var stage = new MenuStage();
        Slider slider = stage.Box("Music", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 100f), new Vector2(400f, 40f)).gameObject.AddComponent<Slider>();
        slider.maxValue = 10f;
        slider.value = 6f;
        Button below = stage.Box("Back", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -100f), new Vector2(200f, 60f)).gameObject.AddComponent<Button>();
        // Two images share four sprites: image i shows sprite i while the slider is unselected and
        // sprite i + 2 while it is selected.
        Sprite[] sprites = [.. Enumerable.Range(0, 4).Select(i => Sprite.Create(new Texture2D(2, 2, new Color[4], $"s{i}")))];
        Image[] images = [.. Enumerable.Range(0, 2).Select(i => stage.Box($"End {i}", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, slider.rectTransform).gameObject.AddComponent<Image>())];
        GameObject[] marks = [new GameObject("Normal mark"), new GameObject("Selected mark")];
        SliderSelectState state = slider.gameObject.AddComponent<SliderSelectState>();
        state.Step = 2.5f;
        state.SelectSprites = sprites;
        state.Images = images;
        state.SelectObjects = marks;
        stage.Run.RunFrames(1);

        EventSystem.SetSelectedGameObject(slider.gameObject);
        Assert.Equal((false, true), (marks[0].activeSelf, marks[1].activeSelf));
        Assert.Equal([sprites[2], sprites[3]], images.Select(i => i.sprite));

        var values = new List<float>();
        foreach (KeyCode key in new[] { KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.LeftArrow })
        {
            stage.Key(key);
            values.Add(slider.value);
        }

        // From 6 with a step of 2.5 the value goes to 8.5, then 11 is cut to the maximum of 10, a
        // third press stays at 10, and one step left gives 7.5.
        Assert.Equal([8.5f, 10f, 10f, 7.5f], values);

        // Down must leave the value alone and move the focus to the button placed lower on the
        // canvas, which also puts the normal mark and sprites back.
        stage.Key(KeyCode.DownArrow);
        Assert.Same(below.gameObject, EventSystem.currentSelectedGameObject);
        Assert.Equal(7.5f, slider.value);
        Assert.Equal((true, false), (marks[0].activeSelf, marks[1].activeSelf));
        Assert.Equal([sprites[0], sprites[1]], images.Select(i => i.sprite));
    }

    [Fact]
    public void TheYLocatorFollowsThePlayersHeightUntilThePlayerTouchesItThenKeepsThatHeight()
    {
        using var stage = new MenuStage();
        var player = new GameObject("Pug") { tag = "Player" };
        player.AddComponent<BoxCollider2D>().size = Vector2.One;
        Rigidbody2D body = player.AddComponent<Rigidbody2D>();
        // Without gravity the body keeps its velocity, so its path is a straight line that rises
        // one unit for every three it moves right.
        body.gravityScale = 0f;
        body.velocity = new Vector2(3f, 1f);
        var marker = new GameObject("Marker");
        marker.transform.position = new Vector3(6f, -3f, 0f);
        marker.AddComponent<BoxCollider2D>().isTrigger = true;
        YLocator locator = marker.AddComponent<YLocator>();

        stage.Run.RunSeconds(0.5);
        Assert.False(locator.Locked);
        Assert.Same(player, locator.Player);
        // After half a second the player is near (1.5, 0.5). The marker began at height -3, so it
        // can only be this close by following.
        Assert.InRange(marker.transform.position.Y - player.transform.position.Y, -0.05f, 0.05f);

        Assert.True(stage.Run.RunUntil(() => locator.Locked, 240));
        float lockedAt = marker.transform.position.Y;
        // With that slope, a height from 1.5 to 2 means the player's centre was between x 4.5 and
        // 6 at the touch.
        Assert.InRange(lockedAt, 1.5f, 2f); // the pug's height when its right edge reached the marker
        stage.Run.RunSeconds(1);
        Assert.Equal(lockedAt, marker.transform.position.Y);
        // One more second lifts the player by about one unit while the marker must not move at
        // all; 0.9 leaves room for frame timing.
        Assert.True(player.transform.position.Y > lockedAt + 0.9f);
        Assert.Equal(6f, marker.transform.position.X);
    }

    /// <summary>
    /// The expected scale is height / 1080 * referenceScale: 540 / 1080 * 2 = 1, 270 / 1080 * 2 =
    /// 0.5 and 1080 / 1080 * 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(540f, 2f, 1f)]
    [InlineData(270f, 2f, 0.5f)]
    [InlineData(1080f, 1f, 1f)]
    public void ScaleFromRectScalesByTheReferenceHeightAndSitsOnItsXAtTheOffsetHeight(float height, float referenceScale, float scale)
    {
        using var stage = new MenuStage();
        RectTransform reference = stage.Box("Reference", new Vector2(0.25f, 0.5f), new Vector2(0.25f, 0.5f), new Vector2(0f, 50f), new Vector2(300f, height));
        RectTransform panel = stage.Box("Panel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(200f, 300f), new Vector2(400f, 400f));
        ScaleFromRect scaler = panel.gameObject.AddComponent<ScaleFromRect>();
        scaler.PanelRect = reference;
        scaler.ReferenceSize = 1080f;
        scaler.ReferenceScale = referenceScale;
        scaler.Offset = new Vector2(40f, -100f);

        stage.Run.RunFrames(2);
        // Taken once the layout has settled; the five frames after it would reveal an offset that
        // is added again on each update.
        Vector3 first = panel.transform.position;
        stage.Run.RunFrames(5);

        Assert.Equal(new Vector3(scale, scale, 1f), panel.transform.localScale);
        Assert.Equal(first, panel.transform.position); // no drift from frame to frame
        // The two parts of the offset are measured differently: Y is the panel's own anchored
        // height, while X is a distance from the reference in canvas units, so it is multiplied by
        // the scale factor to compare world positions.
        Assert.Equal(-100f, panel.anchoredPosition.Y);
        Assert.InRange(panel.transform.position.X - reference.transform.position.X - (40f * stage.Canvas.scaleFactor), -0.01f, 0.01f);
    }

    [Fact]
    public void PressesGoThroughTheSeeThroughHalfOfAnImageWithRaycastTransparency()
    {
        using var stage = new MenuStage();
        int under = 0, over = 0;
        // Anchors from zero to one stretch this button over the whole canvas, so it lies behind
        // the badge wherever a tap lands.
        RectTransform back = stage.Box("Under", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        back.gameObject.AddComponent<Image>();
        back.gameObject.AddComponent<Button>().onClick.AddListener(() => under++);
        RectTransform badge = stage.Box("Badge", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        var pixels = new Color[16];
        for (int i = 0; i < 16; i++)
        {
            // i % 4 is the column, so columns 0 and 1 of each row get alpha 0.4 and columns 2 and
            // 3 are opaque.
            pixels[i] = Color.White.WithAlpha(i % 4 < 2 ? 0.4f : 1f); // the left half is faint
        }

        badge.gameObject.AddComponent<Image>().sprite = Sprite.Create(new Texture2D(4, 4, pixels, "half"));
        badge.gameObject.AddComponent<Button>().onClick.AddListener(() => over++);
        badge.gameObject.AddComponent<ImageRaycastTransparency>();
        stage.Run.RunFrames(1);
        // The tap points come from the badge's world rectangle, so the layout has to be up to date
        // before it is read.
        Canvas.ForceUpdateCanvases();
        Rect area = badge.GetWorldRect();

        // A quarter of the way across falls in the faint columns and reaches the button behind;
        // three quarters across hits the opaque ones, and the count behind stays at 1.
        stage.Tap(new Vector2(area.X + (area.Width * 0.25f), area.Center.Y));
        Assert.Equal((1, 0), (under, over));
        stage.Tap(new Vector2(area.X + (area.Width * 0.75f), area.Center.Y));
        Assert.Equal((1, 1), (under, over));
    }

    [Fact]
    public void PreventScreenDimmingAsksThatTheScreenNeverSleeps()
    {
        try
        {
            // The sleep setting is static. Resetting it first makes the default assert independent
            // of earlier tests, and the reset in finally keeps NeverSleep from leaking even when
            // an assert fails.
            Screen.Reset();
            using var stage = new MenuStage();
            Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
            new GameObject("Awake").AddComponent<PreventScreenDimming>();
            stage.Run.RunFrames(1);
            Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        }
        finally
        {
            Screen.Reset();
        }
    }
}

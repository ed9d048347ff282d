/*
 * Checks which object receives pointer and key input, and when that input counts as a click. Hit
 * tests go through HitAt, which asks the EventSystem directly, while the click, drag and selection
 * tests send whole gestures through UiScene. Points are in canvas units from the centre, with y
 * pointing up. The gesture tests that also create buttons run a frame before their first input.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

public class InputRoutingTests
{
    /// <summary>
    /// Finds the topmost hit object at a canvas point, or null. ScreenOf and RaycastTopmost measure
    /// y from opposite edges of the screen, so y is flipped in between.
    /// </summary>
    private static GameObject? HitAt(UiScene ui, Vector2 canvasPoint)
    {
        Vector2 screen = ui.ScreenOf(canvasPoint);
        return EventSystem.RaycastTopmost(new Vector2(screen.X, ui.ScreenHeight - screen.Y));
    }

    [Fact]
    public void TheTopMostTargetTakesThePointer()
    {
        using var ui = new UiScene();
        Image back = ui.Image("Back", Vector2.Zero, new Vector2(400f, 400f));
        Image front = ui.Image("Front", new Vector2(100f, 0f), new Vector2(200f, 200f));
        Image child = ui.Image("Child", new Vector2(-150f, 0f), new Vector2(50f, 50f), back.transform);
        // This image is the last and largest, so it would win every hit within 500 units of the
        // centre if raycastTarget did not take it out.
        Image ghost = ui.Image("Ghost", Vector2.Zero, new Vector2(1000f, 1000f));
        ghost.raycastTarget = false;

        Assert.Same(front.gameObject, HitAt(ui, new Vector2(100f, 0f)));
        Assert.Same(child.gameObject, HitAt(ui, new Vector2(-150f, 0f)));
        // The point lies left of Front, which starts at x = 0, and above Child, which ends at y =
        // 25, so only Back is left.
        Assert.Same(back.gameObject, HitAt(ui, new Vector2(-100f, 100f)));
        Assert.Null(HitAt(ui, new Vector2(600f, 0f)));

        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        overlay.sortingOrder = 5;
        Image top = ui.Image("Top", Vector2.Zero, new Vector2(100f, 100f), overlay.transform);
        Assert.Same(top.gameObject, HitAt(ui, Vector2.Zero));
        overlay.sortingOrder = -5;
        Assert.Same(front.gameObject, HitAt(ui, new Vector2(100f, 0f)));
    }

    [Fact]
    public void MasksAndCanvasGroupsCutOffHitsAndAlphaThresholdsUsePixels()
    {
        using var ui = new UiScene();
        Image viewport = ui.Image("Viewport", Vector2.Zero, new Vector2(200f, 200f));
        viewport.gameObject.AddComponent<RectMask>();
        // The item spans x from 50 to 250 but the mask ends at 100, so a hit at 80 counts and one
        // at 200 does not, although it is on the item.
        Image inside = ui.Image("Item", new Vector2(150f, 0f), new Vector2(200f, 100f), viewport.transform);
        Assert.Same(inside.gameObject, HitAt(ui, new Vector2(80f, 0f)));
        Assert.Null(HitAt(ui, new Vector2(200f, 0f)));

        CanvasGroup group = viewport.gameObject.AddComponent<CanvasGroup>();
        // This shuts out the whole branch: the viewport image also covers the point at 80 and must
        // not be hit either.
        group.blocksRaycasts = false;
        Assert.Null(HitAt(ui, new Vector2(80f, 0f)));
        group.blocksRaycasts = true;

        // Left half opaque, right half clear.
        var pixels = new Color[4 * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = i % 4 < 2 ? Color.White : Color.Clear;
        }

        Image shaped = ui.Image("Shaped", new Vector2(-500f, 0f), new Vector2(100f, 100f));
        shaped.sprite = Pugshift.Engine.Rendering.Sprite.Create(new Pugshift.Engine.Rendering.Texture2D(4, 4, pixels));
        // The image spans x from -550 to -450. The point at -530 is 20% across, in the first,
        // opaque pixel column; -470 is 80% across, in the last, whose alpha of 0 is below the
        // threshold.
        shaped.alphaHitTestMinimumThreshold = 0.5f;
        Assert.Same(shaped.gameObject, HitAt(ui, new Vector2(-530f, 0f)));
        Assert.Null(HitAt(ui, new Vector2(-470f, 0f)));
    }

    [Fact]
    public void AButtonClicksOnlyWhenPressedAndReleasedOnIt()
    {
        using var ui = new UiScene();
        Button button = ui.Button("Play", Vector2.Zero, new Vector2(200f, 100f));
        int clicks = 0, downs = 0, ups = 0;
        button.onClick.AddListener(() => clicks++);
        button.onPointerDown.AddListener(() => downs++);
        button.onPointerUp.AddListener(() => ups++);
        var messages = new List<string>();
        // This event is static, so the handler is added to the type and receives the button's name
        // with the message.
        UIView.buttonMessage += m => messages.Add(m.buttonName);
        ui.Run.RunFrames(1);

        ui.Tap(Vector2.Zero);
        Assert.Equal((1, 1, 1), (clicks, downs, ups));
        Assert.Equal(["Play"], messages);

        // The press starts on the button and ends off it: there is no click, but the pressed
        // button still gets its pointer up, which brings ups to 2.
        ui.Pointer(Vector2.Zero, true);
        ui.Pointer(new Vector2(0f, 20f), true);
        ui.Pointer(new Vector2(400f, 0f), false);
        Assert.Equal(1, clicks);
        Assert.Equal(2, ups);

        // The reverse case: releasing over the button is not enough when the press began
        // elsewhere.
        ui.Pointer(new Vector2(400f, 0f), true);
        ui.Pointer(Vector2.Zero, false);
        Assert.Equal(1, clicks);

        button.interactable = false;
        ui.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);
    }

    [Fact]
    public void DraggingAScrollerOverAButtonCancelsTheClick()
    {
        using var ui = new UiScene();
        RectTransform list = UiScene.Rect("List", ui.Canvas.transform, Vector2.Zero, new Vector2(400f, 400f));
        list.gameObject.AddComponent<Image>();
        var scroller = list.gameObject.AddComponent<ListScroller>();
        Button button = ui.Button("Cell button", Vector2.Zero, new Vector2(100f, 100f), list.transform);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Run.RunFrames(1);

        ui.Pointer(Vector2.Zero, true);
        // The button reaches 50 units from its centre, so the pointer never leaves it. Only the
        // scroller taking over the drag can explain the missing click.
        ui.Pointer(new Vector2(0f, 40f), true);
        Assert.True(scroller.IsDragging);
        ui.Pointer(Vector2.Zero, false);
        Assert.Equal(0, clicks);
        Assert.False(scroller.IsDragging);
    }

    [Fact]
    public void KeysMoveTheSelectionAndSubmitClicks()
    {
        using var ui = new UiScene();
        Button left = ui.Button("Left", new Vector2(-300f, 0f), new Vector2(100f, 80f));
        Button right = ui.Button("Right", new Vector2(300f, 0f), new Vector2(100f, 80f));
        Button below = ui.Button("Below", new Vector2(-300f, -200f), new Vector2(100f, 80f));
        int clicks = 0;
        right.onClick.AddListener(() => clicks++);
        ui.Run.RunFrames(1);

        // Nothing is selected yet, so the first arrow key picks a starting control instead of
        // moving from one.
        ui.Key(KeyCode.RightArrow);
        Assert.Same(left.gameObject, EventSystem.currentSelectedGameObject);
        ui.Key(KeyCode.RightArrow);
        Assert.Same(right.gameObject, EventSystem.currentSelectedGameObject);
        Assert.Equal(SelectionState.Selected, right.currentSelectionState);
        ui.Key(KeyCode.Return);
        Assert.Equal(1, clicks);
        // Selection returns to Left first, because Below sits straight under it at x = -300.
        ui.Key(KeyCode.LeftArrow);
        ui.Key(KeyCode.DownArrow);
        Assert.Same(below.gameObject, EventSystem.currentSelectedGameObject);
        // No button lies further down, so the selection stays where it is instead of wrapping or
        // clearing.
        ui.Key(KeyCode.DownArrow);
        Assert.Same(below.gameObject, EventSystem.currentSelectedGameObject);
    }
}

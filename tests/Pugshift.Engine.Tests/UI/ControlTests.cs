/*
 * Exercises sliders, toggles and canvas groups through simulated keys and pointer input. Each test
 * builds its controls in a fresh UiScene, sends input in canvas units measured from the centre,
 * and compares the control's state with the values its change event reported.
 */
using System.Numerics;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Builds a 400 unit wide slider centred on the canvas. The fill has no size of its own, so its
    /// extent comes from the anchors that the slider sets.
    /// </summary>
    private static Slider MakeSlider(UiScene ui)
    {
        Image background = ui.Image("Slider", Vector2.Zero, new Vector2(400f, 40f));
        Slider slider = background.gameObject.AddComponent<Slider>();
        RectTransform fill = UiScene.Rect("Fill", background.transform, Vector2.Zero, Vector2.Zero);
        fill.gameObject.AddComponent<Image>();
        slider.fillRect = fill;
        return slider;
    }

    [Fact]
    public void ASliderWithStepsOnlyTakesStepValuesAndKeysMoveOneStep()
    {
        using var ui = new UiScene();
        Slider slider = MakeSlider(ui);
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);
        slider.numberOfSteps = 5;
        // Five steps allow 0, 0.25, 0.5, 0.75 and 1, so 0.3 goes to the nearest, 0.25.
        slider.value = 0.3f;
        Assert.Equal(0.25f, slider.value);
        Assert.Equal(new Vector2(0.25f, 1f), slider.fillRect!.anchorMax);

        slider.Select();
        ui.Key(KeyCode.RightArrow);
        Assert.Equal(0.5f, slider.value);
        ui.Key(KeyCode.LeftArrow);
        ui.Key(KeyCode.LeftArrow);
        // The value is already 0 after the second press, so this one changes nothing and adds no
        // entry to the list of changes.
        ui.Key(KeyCode.LeftArrow);
        Assert.Equal(0f, slider.value);
        Assert.Equal([0.25f, 0.5f, 0.25f, 0f], changes);
        // Left and right were used up by the slider and did not move the selection elsewhere.
        Assert.Same(slider.gameObject, EventSystem.currentSelectedGameObject);
    }

    [Fact]
    public void PressingAndDraggingASliderSetsItsValueFromThePointer()
    {
        using var ui = new UiScene();
        Slider slider = MakeSlider(ui);
        // The slider spans -200 to 200, so x = 100 gives (100 + 200) / 400 = 0.75.
        ui.Pointer(new Vector2(100f, 0f), true);
        Assert.Equal(0.75f, slider.value, 3);
        ui.Pointer(new Vector2(-100f, 0f), true);
        Assert.Equal(0.25f, slider.value, 3);
        // The pointer is far outside the slider, but the press began on it, so the release still
        // sets the value, clamped to 0.
        ui.Pointer(new Vector2(-900f, 0f), false);
        Assert.Equal(0f, slider.value, 3);
    }

    [Fact]
    public void AToggleFlipsOnClickAndShowsItsMark()
    {
        using var ui = new UiScene();
        Image box = ui.Image("Toggle", Vector2.Zero, new Vector2(60f, 60f));
        Toggle toggle = box.gameObject.AddComponent<Toggle>();
        Image mark = ui.Image("Mark", Vector2.Zero, new Vector2(40f, 40f), box.transform);
        // The mark lies over the box, so it must let the pointer through for the toggle to receive
        // the taps.
        mark.raycastTarget = false;
        toggle.graphic = mark;
        Assert.False(mark.enabled);
        var values = new List<bool>();
        toggle.onValueChanged.AddListener(values.Add);
        // An odd number of taps leaves the toggle on, so the mark must be showing at the end.
        ui.Tap(Vector2.Zero);
        ui.Tap(Vector2.Zero);
        ui.Tap(Vector2.Zero);
        Assert.Equal([true, false, true], values);
        Assert.True(mark.enabled);
    }

    [Fact]
    public void ANonInteractableCanvasGroupDisablesItsControls()
    {
        using var ui = new UiScene();
        RectTransform panel = UiScene.Rect("Panel", ui.Canvas.transform, Vector2.Zero, new Vector2(500f, 500f));
        CanvasGroup group = panel.gameObject.AddComponent<CanvasGroup>();
        Button button = ui.Button("B", Vector2.Zero, new Vector2(100f, 100f), panel.transform);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // Only the group changes; the button's own interactable flag is left alone, yet its clicks
        // must stop.
        group.interactable = false;
        ui.Tap(Vector2.Zero);
        Assert.Equal(0, clicks);
        group.interactable = true;
        ui.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
    }
}

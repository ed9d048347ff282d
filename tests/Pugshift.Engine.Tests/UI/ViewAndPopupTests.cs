/*
 * Covers popups, which are built by name through UIPopupManager and queue when modal, and views,
 * which show and hide through a timed transition. MakePopup assembles a popup in code and hands
 * its button to the caller for wiring. The tests then drive the pointer, keys and game events, and
 * run frames until the expected state is reached.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tests.UI;

public class ViewAndPopupTests
{
    private static UIPopup MakePopup(string title, Action<Button> withButton)
    {
        var root = new GameObject(title);
        root.AddComponent<RectTransform>();
        UIPopup popup = root.AddComponent<UIPopup>();
        RectTransform overlay = UiScene.Rect("Overlay", root.transform, Vector2.Zero, Vector2.Zero);
        overlay.Stretch();
        popup.overlay = overlay.gameObject.AddComponent<Image>();
        overlay.gameObject.AddComponent<PopupClickCatcher>();
        RectTransform panel = UiScene.Rect("Panel", root.transform, Vector2.Zero, new Vector2(600f, 400f));
        panel.gameObject.AddComponent<Image>();
        popup.container = panel;
        // The panel is centred, so this offset is also the canvas point to tap for the button.
        RectTransform ok = UiScene.Rect("Ok", panel.transform, new Vector2(0f, -100f), new Vector2(200f, 80f));
        ok.gameObject.AddComponent<Image>();
        withButton(ok.gameObject.AddComponent<Button>());
        return popup;
    }

    [Fact]
    public void AModalPopupBlocksInputBehindItAndTheNextModalWaitsItsTurn()
    {
        using var ui = new UiScene();
        Button behind = ui.Button("Behind", new Vector2(600f, 300f), new Vector2(200f, 100f));
        int behindClicks = 0, okClicks = 0;
        behind.onClick.AddListener(() => behindClicks++);
        // The manager keeps a factory, not a popup: each GetPopup call builds a new one, and both
        // popups here add to the same okClicks.
        UIPopupManager.Register("SimplePopupBox", () => MakePopup("Box", b => b.onClick.AddListener(() => okClicks++)));

        UIPopup first = UIPopupManager.GetPopup("SimplePopupBox")!;
        UIPopup second = UIPopupManager.GetPopup("SimplePopupBox")!;
        Assert.NotSame(first, second);
        // This lets the tap on Ok close the first popup, which in turn lets the queued one show.
        first.hideOnAnyButton = true;
        first.Show(instant: true);
        second.Show();
        Assert.True(second.IsQueued);
        Assert.True(UIPopupManager.isModalOpen);
        ui.Run.RunFrames(1);

        // The point lies outside the 600 by 400 panel but under the stretched overlay, so the
        // overlay is what must stop the tap.
        ui.Tap(new Vector2(600f, 300f));
        Assert.Equal(0, behindClicks);
        ui.Key(KeyCode.DownArrow);
        Assert.True(EventSystem.currentSelectedGameObject!.transform.IsChildOf(first.transform));

        ui.Tap(new Vector2(0f, -100f));
        Assert.Equal(1, okClicks);
        // The variable is never reassigned; the comparison turns true once the engine treats the
        // destroyed popup as null.
        Assert.True(ui.Run.RunUntil(() => first == null, 60));
        Assert.True(ui.Run.RunUntil(() => second.IsVisible, 60));

        second.Hide(instant: true);
        ui.Run.RunFrames(2);
        Assert.False(UIPopupManager.isModalOpen);
        // The same tap now gets through, which shows that the earlier zero came from the popup and
        // not from a missed button.
        ui.Tap(new Vector2(600f, 300f));
        Assert.Equal(1, behindClicks);
    }

    [Fact]
    public void AnUnknownPopupNameIsAnErrorNotACrash()
    {
        using var ui = new UiScene();
        using var log = new LogCapture();
        Assert.Null(UIPopupManager.GetPopup("Store"));
        Assert.Contains(log.Entries, e => e.Message.Contains("Store", StringComparison.Ordinal));
    }

    [Fact]
    public void AViewShowsAndHidesWithItsTransitionAndReportsItsState()
    {
        using var ui = new UiScene();
        RectTransform panel = UiScene.Rect("Pause", ui.Canvas.transform, Vector2.Zero, new Vector2(400f, 400f));
        panel.gameObject.AddComponent<Image>();
        UIView view = panel.gameObject.AddComponent<UIView>();
        view.hideOnGameEvents.Add("Resume");
        view.Hide(instant: true);
        Assert.True(view.IsHidden);
        Assert.False(panel.gameObject.activeSelf);

        UIView.ShowView("Pause");
        Assert.True(view.IsShowing);
        Assert.True(panel.gameObject.activeSelf);
        // With game time stopped, the view can become visible only if its transition runs on
        // unscaled time, as a pause menu needs.
        Time.timeScale = 0f;
        try
        {
            ui.Run.RunSeconds(0.4);
            Assert.True(view.IsVisible);
        }
        finally
        {
            // The scale is static and would otherwise stay at 0 for later code if the assertion
            // threw.
            Time.timeScale = 1f;
        }

        UIView.SendGameEvent("Resume");
        Assert.True(view.IsHiding);
        ui.Run.RunSeconds(0.3);
        Assert.True(view.IsHidden);
        Assert.False(panel.gameObject.activeSelf);
    }
}

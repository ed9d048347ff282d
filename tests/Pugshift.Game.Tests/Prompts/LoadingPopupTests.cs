/*
 * Checks the loading overlay, which is kept up by reference-counted handles from
 * LoadingPopup.ShowBox. A first handle normally starts a short grace period before the popup
 * appears, and the last release takes it down. IsShowing follows the handles at once, while the
 * visible popup lags behind, so the tests run stage time between steps and check the two
 * separately.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Prompts;

public class LoadingPopupTests
{
    private static bool OverlayUp => UIPopupManager.visiblePopups.Any(p => p.popupName == LoadingPopup.PopupName);

    /// <summary>
    /// Null while no overlay is up. SingleOrDefault throws on two matches, so a doubled overlay
    /// fails the test as well.
    /// </summary>
    private static LoadingPopupView? View => UIPopupManager.visiblePopups.SingleOrDefault(p => p.popupName == LoadingPopup.PopupName)?.GetComponent<LoadingPopupView>();

    [Fact]
    public void AHandleReleasedWithinTheGracePeriodShowsNothing()
    {
        using var stage = new PromptStage();
        LoadingPopup loading = stage.Run.Runtime.Get<LoadingPopup>();

        RefCounter.Handle handle = loading.ShowBox("SIGNING_IN", false);
        // Still inside the grace period: the handle counts, but nothing is visible yet.
        stage.Run.RunSeconds(0.15);
        Assert.True(loading.IsShowing);
        Assert.False(OverlayUp);
        handle.Dispose();
        stage.Run.RunSeconds(0.5);

        Assert.False(loading.IsShowing);
        Assert.False(OverlayUp);
    }

    [Fact]
    public void TwoHandlesShowTheOverlayOnceAfterTheGracePeriodAndTheLastReleaseHidesIt()
    {
        using var stage = new PromptStage();
        LoadingPopup loading = stage.Run.Runtime.Get<LoadingPopup>();

        RefCounter.Handle first = loading.ShowBox(string.Empty, false);
        stage.Run.RunSeconds(0.1);
        // The second argument asks for an instant show, yet it does not cut short the grace period
        // that the first handle started, as the two checks below show.
        RefCounter.Handle second = loading.ShowBox("SIGNING_IN", true);
        Assert.False(OverlayUp);
        stage.Run.RunSeconds(0.05);
        Assert.False(OverlayUp);
        // Now 0.25 seconds after the first handle. The overlay was absent at 0.15, so the grace
        // period ends between the two.
        stage.Run.RunSeconds(0.1);
        Assert.True(OverlayUp);
        // The message of the later handle replaces the default one of the first.
        Assert.Equal(stage.Run.Runtime.Get<LocalisationManager>().GetTranslation("SIGNING_IN"), View!.Text!.text);

        first.Dispose();
        // Long enough for a wrongly started hide to finish, so the overlay is known to stay for
        // the second handle.
        stage.Run.RunSeconds(0.5);
        Assert.True(OverlayUp);
        Assert.True(loading.IsShowing);

        second.Dispose();
        Assert.False(loading.IsShowing);
        // IsShowing is already false; this wait gives the popup time to leave the visible list.
        stage.Run.RunSeconds(0.5);
        Assert.False(OverlayUp);
    }

    [Fact]
    public void AnInstantShowSkipsTheGracePeriodAndTheDotsCountToFourAndBack()
    {
        using var stage = new PromptStage();
        LoadingPopup loading = stage.Run.Runtime.Get<LoadingPopup>();

        using RefCounter.Handle handle = loading.ShowBox(string.Empty, true);
        stage.Run.RunFrames(1);
        Assert.True(OverlayUp);
        LoadingPopupView view = View!;
        Assert.Equal(stage.Run.Runtime.Get<LocalisationManager>().GetTranslation(LoadingPopupView.DefaultMessage), view.Text!.text);

        var seen = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            // Slightly over half a second, so each sample sees exactly one step of the animation.
            // After four dots the text empties and starts again, giving a cycle of five.
            stage.Run.RunSeconds(0.52);
            seen.Add(view.Dots!.text.Length);
        }

        Assert.Equal([1, 2, 3, 4, 0, 1], seen);
    }

    [Fact]
    public void ADestroyedOverlayIsFetchedAgain()
    {
        using var stage = new PromptStage();
        LoadingPopup loading = stage.Run.Runtime.Get<LoadingPopup>();
        RefCounter.Handle old = loading.ShowBox(string.Empty, true);
        stage.Run.RunFrames(1);
        UIPopup first = UIPopupManager.visiblePopups.Single(p => p.popupName == LoadingPopup.PopupName);

        EngineObject.Destroy(first.gameObject);
        stage.Run.RunFrames(1);
        // Destroying the overlay resets the count even though the old handle has not been
        // released.
        Assert.False(loading.IsShowing);
        using RefCounter.Handle again = loading.ShowBox(string.Empty, true);
        stage.Run.RunFrames(1);

        Assert.True(loading.IsShowing);
        Assert.NotSame(first, UIPopupManager.visiblePopups.Single(p => p.popupName == LoadingPopup.PopupName));
        // A handle from before the reset must not lower the new count; if it did, 1 would fall to
        // 0 and hide the overlay that the second handle still needs.
        old.Dispose();
        Assert.True(loading.IsShowing);
    }
}

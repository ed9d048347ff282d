using Pugshift.Engine.UI;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Prompts;

/// <summary>
/// The world's shared loading overlay: each long operation holds a handle from
/// <see cref="ShowBox"/> while it runs; the overlay shows after a short grace period while any
/// handle is alive and hides when the last is disposed. It fetches the "LoadingPopup" popup on
/// first use, and again after that one was destroyed. Made at start-up, lives for the run.
/// </summary>
public sealed class LoadingPopup
{
    public const string PopupName = "LoadingPopup";

    /// <summary>Grace period, in milliseconds: operations quicker than this never show the overlay.</summary>
    public const int ShowDelay = 200;

    private LoadingPopupView? _instance;

    /// <summary>True while any handle is alive, the grace period before the overlay shows included.</summary>
    public bool IsShowing => _instance && _instance!.Counter.RefCount > 0;

    /// <summary>
    /// Takes a handle on the overlay; dispose it when the operation ends. A non-empty message
    /// (a translation key) replaces the line and restarts the dots; an empty one keeps the last.
    /// <paramref name="instantShow"/> skips the grace period of the next show.
    /// </summary>
    public RefCounter.Handle ShowBox(string message, bool instantShow)
    {
        LoadingPopupView overlay = Overlay();
        overlay.InstantShow = instantShow;
        RefCounter.Handle handle = overlay.Counter.GetHandle();
        if (!string.IsNullOrEmpty(message))
        {
            overlay.SetMessage(message);
        }

        return handle;
    }

    private LoadingPopupView Overlay()
    {
        if (_instance)
        {
            return _instance!;
        }

        UIPopup popup = UIPopupManager.GetPopup(PopupName)
            ?? throw new InvalidOperationException($"The popup '{PopupName}' is not registered.");
        popup.DisableSelfDismissal();
        _instance = popup.GetComponent<LoadingPopupView>()
            ?? throw new InvalidOperationException($"The popup '{PopupName}' has no {nameof(LoadingPopupView)}.");
        return _instance;
    }
}

using Pugshift.Engine.Platform;
using Pugshift.Game.Frontend.Menus;
using Pugshift.Game.Online.SignIn;

namespace Pugshift.Game.Frontend.SignIn;

/// <summary>
/// The menu's Sign out: shown while the player is signed in (never on iOS, where the platform
/// signs out), not clickable while a sign-in runs; a click signs out.
/// </summary>
public sealed class LogOutButton : MenuButton
{
    private SignInSession _session = null!;

    /// <summary>The control left of it, whose right arrow comes here while this one is shown.</summary>
    public Engine.UI.Selectable? LeftNeighbour { get; set; }

    protected override void Awake() => _session = SignInSession.Of(world);

    protected override void Start()
    {
        base.Start();
        _session.PlayerUpdated += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _session.PlayerUpdated -= Refresh;
    }

    protected override void Clicked() => _ = SignOutAsync();

    private async Task SignOutAsync()
    {
        if (Button is null || !Button.interactable || _session.LoggingIn)
        {
            return;
        }

        Button.interactable = false;
        try
        {
            await _session.SignOutAsync(CancellationToken.None);
        }
        finally
        {
            if (this && Button)
            {
                Button.interactable = true;
            }
        }

        Refresh();
    }

    private void Refresh()
    {
        if (this)
        {
            bool shown = Device.platform != RuntimePlatform.IPhone && _session.IsSignedIn;
            gameObject.SetActive(shown);
            if (shown && LeftNeighbour is not null && Button is not null)
            {
                LeftNeighbour.selectOnRight = Button;
            }
        }
    }
}

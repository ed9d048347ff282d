using Pugshift.Game.Frontend.Menus;
using Pugshift.Game.Online.SignIn;

namespace Pugshift.Game.Frontend.SignIn;

/// <summary>
/// The menu's Sign in: shown while the player is signed out (checked at start and on every
/// change of the player), not clickable while a sign-in runs; a click opens the sign-in.
/// </summary>
public sealed class LogInButton : MenuButton
{
    private SignInSession _session = null!;

    /// <summary>The control left of it, whose right arrow comes here while this one is shown.</summary>
    public Engine.UI.Selectable? LeftNeighbour { get; set; }
    private CancellationTokenSource? _enabled;

    protected override void Awake() => _session = SignInSession.Of(world);

    protected override void Start()
    {
        base.Start();
        _session.PlayerUpdated += Refresh;
        Refresh();
    }

    protected override void OnEnable()
    {
        _enabled = new CancellationTokenSource();
        _ = EnableAfterSignInAsync(_enabled.Token);
    }

    protected override void OnDisable()
    {
        _enabled?.Cancel();
        _enabled = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _session.PlayerUpdated -= Refresh;
    }

    protected override void Clicked() => _ = SignInAsync();

    private async Task SignInAsync()
    {
        if (Button is null || !Button.interactable)
        {
            return;
        }

        Button.interactable = false;
        try
        {
            await AccountSignIn.AskAsync(world, CancellationToken.None);
        }
        catch (OperationCanceledException)
        {
            return;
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

    private async Task EnableAfterSignInAsync(CancellationToken cancellationToken)
    {
        Button ??= GetComponent<Engine.UI.Button>();
        if (Button is null)
        {
            return;
        }

        Button.interactable = false;
        try
        {
            await _session.WaitIfLoginAsync(cancellationToken);
            Button.interactable = true;
        }
        catch (OperationCanceledException)
        {
            Button.interactable = true;
        }
    }

    private void Refresh()
    {
        if (this)
        {
            bool shown = !_session.IsSignedIn;
            gameObject.SetActive(shown);
            if (shown && LeftNeighbour is not null && Button is not null)
            {
                LeftNeighbour.selectOnRight = Button;
            }
        }
    }
}

using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;
using Pugshift.Game.Online.SignIn;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.SignIn;

/// <summary>
/// Offers sign-in when the main menu starts, while a game service is set and the player has not
/// declined, once a run: first quietly with the account the service knows, then by asking (Sure opens the
/// sign-in; No thanks stores "SKIP_AUTHENTICATION" so the offer never comes again until a sign-in
/// succeeds). A service that cannot be reached is tried again in the background, waiting twice as
/// long each time, without asking. A failed, hung or cancelled sign-in leaves the menu usable.
/// </summary>
public sealed class PlayerAuthenticator : Behaviour
{
    public const string DescriptionKey = "LOG_IN_DESCRIPTION";
    public const string SignInGameCenterKey = "SIGN_IN_GAME_CENTER";
    public const string PopupName = SimplePopupBox.PopupName;

    public static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan LongestRetry = TimeSpan.FromMinutes(5);

    private readonly CancellationTokenSource _leaving = new();

    protected override void Start() => _ = OfferAsync(_leaving.Token);

    protected override void OnDestroy() => _leaving.Cancel();

    private async Task OfferAsync(CancellationToken cancellationToken)
    {
        try
        {
            SignInSession session = SignInSession.Of(world);
            if (KeyValueStore.HasKey(SignInSession.SkipAuthenticationKey) || session.IsSignedIn || session.AlreadyTriedAuth
                || world.Find<IGameServer>() is { Address: null })
            {
                return;
            }

            PlatformResult quiet = await session.SignInAsync(silent: true, cancellationToken);
            if (quiet.IsSuccess)
            {
                return;
            }

            if (quiet.IsUnreachable)
            {
                // The run's retry, not the menu's: it goes on while the player plays.
                _ = RetryInBackgroundAsync(session);
                return;
            }

            await AskAsync(session, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            Log.Info("The sign-in offer ended with the menu.");
        }
    }

    private async Task AskAsync(SignInSession session, CancellationToken cancellationToken)
    {
        // The prompt takes the focus; the menu gets it back where it was, so keys go on working.
        GameObject? focused = Engine.UI.EventSystem.currentSelectedGameObject;
        try
        {
            await AskUntilAnsweredAsync(session, cancellationToken);
        }
        finally
        {
            if (focused && focused!.activeInHierarchy)
            {
                Engine.UI.EventSystem.SetSelectedGameObject(focused);
            }
        }
    }

    private async Task AskUntilAnsweredAsync(SignInSession session, CancellationToken cancellationToken)
    {
        while (!session.IsSignedIn)
        {
            UIPopupBox box = Box();
            if (Device.platform == RuntimePlatform.IPhone)
            {
                box.Box.SetMessage(SignInGameCenterKey);
                box.Popup.Show();
                await box.Box.PromptAsync([(SimplePopupBox.ButtonType.Ok, true)], cancellationToken);
                box.Popup.Hide();
                Decline();
                return;
            }

            box.Box.SetMessage(DescriptionKey);
            box.Popup.Show();
            bool sure = await box.Box.PromptAsync([(SimplePopupBox.ButtonType.Sure, true), (SimplePopupBox.ButtonType.NoThanks, false)], cancellationToken);
            box.Popup.Hide();
            if (!sure)
            {
                Decline();
                return;
            }

            if (await AccountSignIn.AskAsync(world, cancellationToken))
            {
                return;
            }
        }
    }

    /// <summary>The kept account signs in once the service answers again; the menu is usable meanwhile.</summary>
    private static async Task RetryInBackgroundAsync(SignInSession session)
    {
        CancellationToken cancellationToken = CancellationToken.None;
        TimeSpan wait = FirstRetry;
        while (!session.IsSignedIn)
        {
            Log.Info($"The game service cannot be reached; signing in again in {wait.TotalSeconds:0} s.");
            await Awaitable.DelayRealtimeAsync((int)wait.TotalMilliseconds, cancellationToken);
            if (session.IsSignedIn || session.LoggingIn)
            {
                return;
            }

            PlatformResult again = await session.SignInAsync(silent: true, cancellationToken);
            if (!again.IsUnreachable)
            {
                return;
            }

            wait = TimeSpan.FromTicks(Math.Min(wait.Ticks * 2, LongestRetry.Ticks));
        }
    }

    private static void Decline()
    {
        KeyValueStore.SetInt(SignInSession.SkipAuthenticationKey, 1);
        KeyValueStore.Save();
    }

    private static UIPopupBox Box()
    {
        Engine.UI.UIPopup popup = Engine.UI.UIPopupManager.GetPopup(PopupName) ?? throw new InvalidOperationException($"The popup '{PopupName}' is not registered.");
        SimplePopupBox box = popup.GetComponent<SimplePopupBox>()!;
        box.SetTitle(string.Empty);
        return new UIPopupBox(popup, box);
    }

    private readonly record struct UIPopupBox(Engine.UI.UIPopup Popup, SimplePopupBox Box);
}

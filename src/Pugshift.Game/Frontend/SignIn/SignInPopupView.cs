/*
 * Runs one sign-in attempt after another until the popup succeeds or closes. Link sends the
 * buttons and Enter to Submit or Close; SubmitAsync checks the fields, locks the controls, sets
 * the server address, passes the credentials to the service and signs in. The Outcome task carries
 * the answer to whoever opened the popup: the first result set wins, and success, closing and
 * destruction each set one. The properties must be filled before Link is called, and _busy keeps a
 * second submit or a close out while an attempt runs.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Online.SignIn;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.SignIn;

/// <summary>
/// What the sign-in popup does: checks the fields, points the game at the address given (kept for
/// the next start), hands the name and password to the sign-in service and signs in or up under
/// the loading overlay. A failure says why on the popup and clears the password; Cancel, the
/// back key or a closed popup leave the game as it was.
/// </summary>
public sealed class SignInPopupView : Behaviour, ICancelHandler
{
    public const string FailedKey = "SIGN_IN_FAILED";
    public const string BadServerKey = "SIGN_IN_BAD_SERVER";
    public const string MissingKey = "SIGN_IN_MISSING";
    public const string NoServiceKey = "SIGN_IN_NO_SERVICE";

    /// <summary>
    /// Continuations run asynchronously so that the opener's code does not run inside TrySetResult,
    /// ahead of the Hide that follows it.
    /// </summary>
    private readonly TaskCompletionSource<bool> _outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Cancelled when the popup is destroyed, which ends a sign-out or sign-in still waiting on it.
    /// </summary>
    private readonly CancellationTokenSource _closing = new();
    private bool _busy;

    public UIPopup Popup { get; set; } = null!;

    public TextField NameField { get; set; } = null!;

    public TextField PasswordField { get; set; } = null!;

    public TextField ServerField { get; set; } = null!;

    public TextElement Status { get; set; } = null!;

    public Button SignInButton { get; set; } = null!;

    public Button SignUpButton { get; set; } = null!;

    public Button CancelButton { get; set; } = null!;

    /// <summary>True once signed in through the popup; false when it closes without.</summary>
    public Task<bool> Outcome => _outcome.Task;

    /// <summary>Wires the controls: the buttons, Enter in a field, and explicit navigation that keeps the keys on the popup.</summary>
    public void Link()
    {
        SignInButton.onClick.AddListener(() => Submit(newAccount: false));
        SignUpButton.onClick.AddListener(() => Submit(newAccount: true));
        CancelButton.onClick.AddListener(Close);
        // Enter in any of the fields signs in; a new account is made only through the Sign up
        // button.
        foreach (TextField field in new[] { NameField, PasswordField, ServerField })
        {
            field.onSubmit.AddListener(_ => Submit(newAccount: false));
        }

        Chain(NameField, PasswordField);
        Chain(PasswordField, ServerField);
        Selectable[] buttons = [SignInButton, SignUpButton, CancelButton];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].navigation = NavigationMode.Explicit;
            // Up from any button leads to the server field, while down from that field leads to
            // Sign in. The row does not wrap: the first button has no left neighbour and the last
            // no right one.
            buttons[i].selectOnUp = ServerField;
            buttons[i].selectOnLeft = i > 0 ? buttons[i - 1] : null;
            buttons[i].selectOnRight = i < buttons.Length - 1 ? buttons[i + 1] : null;
        }

        ServerField.selectOnDown = SignInButton;
    }

    public void OnCancel() => Close();

    protected override void Start()
    {
        // The address in use comes first, then the stored one, then an empty field.
        ServerField.text = world.Find<IGameServer>()?.Address?.AbsoluteUri ?? ServerSetting.Stored?.AbsoluteUri ?? string.Empty;
        Status.text = string.Empty;
    }

    protected override void OnDestroy()
    {
        _closing.Cancel();
        // Does nothing if a result is already set, so a success stays true when the hidden popup
        // is destroyed.
        _outcome.TrySetResult(false);
    }

    private static void Chain(TextField above, TextField below)
    {
        above.navigation = NavigationMode.Explicit;
        below.navigation = NavigationMode.Explicit;
        above.selectOnDown = below;
        below.selectOnUp = above;
    }

    private void Close()
    {
        // Cancel and the back key are ignored while an attempt runs; only destroying the popup
        // ends it early.
        if (_busy)
        {
            return;
        }

        _outcome.TrySetResult(false);
        Popup.Hide();
    }

    private void Submit(bool newAccount) => _ = SubmitAsync(newAccount);

    private async Task SubmitAsync(bool newAccount)
    {
        if (_busy)
        {
            return;
        }

        // The checks come before the lock, so their early returns have nothing to undo.
        Uri? address = IGameServer.Parse(ServerField.text);
        if (address is null)
        {
            Say(BadServerKey);
            ServerField.Select();
            return;
        }

        // The name is trimmed but the password is not: three spaces count as a missing name, yet
        // pass as a password.
        if (NameField.text.Trim().Length == 0 || PasswordField.text.Length == 0)
        {
            Say(MissingKey);
            (NameField.text.Trim().Length == 0 ? NameField : PasswordField).Select();
            return;
        }

        _busy = true;
        SetInteractable(false);
        try
        {
            // The address is stored only when it differs from the one in use. A world without a
            // game server skips this step.
            if (world.Find<IGameServer>() is { } server && server.Address != address)
            {
                server.Use(address);
                ServerSetting.Store(address);
            }

            SignInSession session = SignInSession.Of(world);
            // Returning from inside the try still runs the finally block, which unlocks the
            // controls.
            if (session.Service is not ICredentialSignIn credentials)
            {
                Say(NoServiceKey);
                return;
            }

            // A player already signed in is signed out first, so the new credentials start from a
            // signed-out session.
            if (session.IsSignedIn)
            {
                await session.SignOutAsync(_closing.Token);
            }

            // SignInAsync takes no name or password, so the service must be given them before the
            // call.
            credentials.SetCredentials(NameField.text.Trim(), PasswordField.text, newAccount);
            PlatformResult result = await session.SignInAsync(silent: false, _closing.Token);
            if (result.IsSuccess)
            {
                // Set before Hide, because hiding leads to OnDestroy, which would otherwise settle
                // the outcome as false.
                _outcome.TrySetResult(true);
                Popup.Hide();
                return;
            }

            // Only the password is cleared; the name and address stay for the next try.
            PasswordField.text = string.Empty;
            Status.text = Translate(FailedKey) + " " + result.Error;
            PasswordField.Select();
        }
        catch (OperationCanceledException)
        {
            _outcome.TrySetResult(false);
        }
        finally
        {
            _busy = false;
            // The popup may have been destroyed during the await, and its controls with it.
            if (this)
            {
                SetInteractable(true);
            }
        }
    }

    private void SetInteractable(bool on)
    {
        foreach (Selectable control in new Selectable[] { NameField, PasswordField, ServerField, SignInButton, SignUpButton, CancelButton })
        {
            control.interactable = on;
        }
    }

    private void Say(string key) => Status.text = Translate(key);

    /// <summary>
    /// Without a localisation manager, the key itself is shown.
    /// </summary>
    private string Translate(string key) => world.Find<LocalisationManager>()?.GetTranslation(key) ?? key;
}

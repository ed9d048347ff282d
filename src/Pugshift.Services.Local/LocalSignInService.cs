/*
 * Tracks whether the player is signed in for this run, apart from the account record that lasts
 * between runs. The record is read at construction, but IsSignedIn starts false, so the game must
 * call SignIn at every start. SignIn works through LocalAnswer and its switch, while SignOut takes
 * effect before it returns.
 */
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Local;

/// <summary>
/// Sign-in on a desktop without a game service: a local account named after the desktop's user,
/// remembered in "SignIn.json" so a silent sign-in at the next start finds it. Switch: "signin".
/// </summary>
public sealed class LocalSignInService : ISignInService
{
    public const string FileName = "SignIn.json";
    public const string SignInCall = "signin";

    private readonly LocalServiceSwitches _switches;
    private readonly Account _account;

    public LocalSignInService(LocalServiceSwitches switches)
    {
        _switches = switches;
        _account = LocalStateFile.Read<Account>(FileName);
    }

    public event Action? PlayerUpdated;

    public bool IsSignedIn { get; private set; }

    public string PlayerName => IsSignedIn ? _account.PlayerName : string.Empty;

    public void SignIn(bool silent, Action<PlatformResult> answer)
    {
        LocalAnswer.Deliver(
            _switches,
            SignInCall,
            () =>
            {
                // Without a remembered account, as on a first start or after SignOut, a silent
                // attempt fails and leaves the state untouched. An interactive one goes on and
                // creates the account.
                if (silent && !_account.Remembered)
                {
                    answer(PlatformResult.Failure("No account is remembered for a silent sign-in."));
                    return;
                }

                _account.Remembered = true;
                // The desktop's user name is taken only while no name is stored; later sign-ins
                // keep the stored one.
                _account.PlayerName = string.IsNullOrEmpty(_account.PlayerName) ? Environment.UserName : _account.PlayerName;
                LocalStateFile.Write(FileName, _account);
                IsSignedIn = true;
                // IsSignedIn and PlayerName are already set when the answer runs, and
                // PlayerUpdated follows it.
                answer(PlatformResult.Success);
                PlayerUpdated?.Invoke();
            },
            error => answer(PlatformResult.Failure($"The sign-in failed: {error}.")));
    }

    public void SignOut()
    {
        IsSignedIn = false;
        // Only the flag is cleared, so the next silent sign-in fails, but the stored name is used
        // again by an interactive one.
        _account.Remembered = false;
        LocalStateFile.Write(FileName, _account);
        PlayerUpdated?.Invoke();
    }

    private sealed class Account
    {
        public bool Remembered { get; set; }

        public string PlayerName { get; set; } = string.Empty;
    }
}

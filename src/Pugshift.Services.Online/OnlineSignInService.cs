/*
 * Signs the player in and out and mirrors the result in IsSignedIn and PlayerName. SetCredentials
 * has to come before a non-silent SignIn, which sends the name and password through SignInAsync; a
 * silent one lets CheckTokenAsync test the kept token instead. Calls run through client.Run, and
 * their results are applied and reported through client.Answer. SignOut clears the local state
 * first and tells the service afterwards.
 */
using System.Text.Json;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Online;

/// <summary>
/// Sign-in to the online service. A silent sign-in checks the device token kept from the last
/// sign-in; any other uses the name and password given by <see cref="SetCredentials"/> (the sign-in
/// screen's), signing up first when asked to. The token is kept for the next start; the password
/// is forgotten once the call is made.
/// </summary>
public sealed class OnlineSignInService(OnlineClient client) : ISignInService, ICredentialSignIn
{
    private string _name = string.Empty;
    /// <summary>
    /// Held only from SetCredentials until the next non-silent attempt; the name and the sign-up
    /// choice stay.
    /// </summary>
    private string _password = string.Empty;
    private bool _newAccount;

    public event Action? PlayerUpdated;

    public bool IsSignedIn { get; private set; }

    public string PlayerName { get; private set; } = string.Empty;

    /// <summary>The account the next non-silent sign-in uses; <paramref name="newAccount"/> makes it first.</summary>
    public void SetCredentials(string name, string password, bool newAccount = false)
    {
        // A name of spaces is refused, but a password of spaces passes, since it is checked only
        // for null and empty.
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentException.ThrowIfNullOrEmpty(password);
        _name = name;
        _password = password;
        _newAccount = newAccount;
    }

    public void SignIn(bool silent, Action<PlatformResult> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (silent)
        {
            // Read once, so the check and a possible Forget concern the same account even if the
            // client's changes meanwhile.
            DeviceAccount? kept = client.Account;
            if (kept is null)
            {
                client.Answer(() => answer(PlatformResult.Failure("No device token is kept for a silent sign-in.")));
                return;
            }

            client.Run(() => CheckTokenAsync(kept, answer), error => client.Answer(() => answer(PlatformResult.Failure($"The sign-in failed: {error}."))));
            return;
        }

        // The password is also empty after an earlier attempt, so every non-silent sign-in needs
        // SetCredentials again, even after a failure.
        if (_name.Length == 0 || _password.Length == 0)
        {
            client.Answer(() => answer(PlatformResult.Failure("No name and password were given for the sign-in.")));
            return;
        }

        // Copied before the password is cleared; a SetCredentials made during the call does not
        // alter the request.
        var body = new { name = _name, password = _password, device = client.Settings.DeviceName };
        bool newAccount = _newAccount;
        _password = string.Empty;
        client.Run(() => SignInAsync(body, newAccount, answer), error => client.Answer(() => answer(PlatformResult.Failure($"The sign-in failed: {error}."))));
    }

    public void SignOut()
    {
        // Cleared before any network call, so signing out takes effect offline and also when no
        // account is kept.
        IsSignedIn = false;
        PlayerName = string.Empty;
        PlayerUpdated?.Invoke();
        if (client.Account is not { } account)
        {
            return;
        }

        // The local variable still carries the token for the call below, while the device has
        // already let go of it.
        client.Forget(account);
        client.Run(
            async () =>
            {
                Reply reply = await client.SendAsync(HttpMethod.Delete, "/v1/sessions/current", account).ConfigureAwait(false);
                // A 401 needs no warning: the service no longer accepts the token, which is what
                // signing out wants.
                if (!reply.IsSuccess && reply.Status != 401)
                {
                    Log.Warning($"Online services: {reply.Describe("The sign-out")}; the token is forgotten on this device all the same.");
                }
            },
            _ => { });
    }

    private async Task CheckTokenAsync(DeviceAccount kept, Action<PlatformResult> answer)
    {
        Reply reply = await client.SendAsync(HttpMethod.Get, "/v1/account", kept).ConfigureAwait(false);
        if (reply.IsSuccess)
        {
            client.Answer(() =>
            {
                // Set before the answer and the event, so both see the player as signed in.
                IsSignedIn = true;
                PlayerName = kept.Name;
                answer(PlatformResult.Success);
                PlayerUpdated?.Invoke();
            });
            // Uploads kept from an earlier run may be waiting, and the token has just proved good
            // for sending them.
            client.Queue.Kick();
            return;
        }

        // These statuses settle the matter, so the token is dropped. After a network error or a
        // 503 it is kept, and a later silent sign-in can still succeed.
        if (reply.Status is 401 or 404)
        {
            client.Forget(kept);
        }

        // Lets the caller tell a service that is out of reach or busy from one that refused the
        // token.
        PlatformResult failure = PlatformResult.Failure(reply.Describe("The silent sign-in")) with { IsUnreachable = !reply.Reached || reply.Status is 408 or 429 or >= 500 };
        client.Answer(() => answer(failure));
    }

    private async Task SignInAsync(object body, bool newAccount, Action<PlatformResult> answer)
    {
        Reply reply = await client.SendAsync(HttpMethod.Post, newAccount ? "/v1/accounts" : "/v1/sessions", null, body).ConfigureAwait(false);
        if (newAccount && reply.ErrorCode == "name_taken")
        {
            // A retried sign-up whose first answer was lost finds its own account: the password tells.
            Reply signIn = await client.SendAsync(HttpMethod.Post, "/v1/sessions", null, body).ConfigureAwait(false);
            // If the password does not fit, the name belongs to someone else and the "name_taken"
            // reply stands. Otherwise the second reply counts, whether it is a success or a
            // network failure.
            reply = signIn.ErrorCode == "invalid_credentials" ? reply : signIn;
        }

        // A success whose body is not JSON is treated as a failure too, because it holds no token
        // to keep.
        if (!reply.IsSuccess || reply.Json() is not { } session)
        {
            string why = reply.ErrorCode switch
            {
                "invalid_credentials" => "The name or the password is wrong.",
                "name_taken" => "That name is taken.",
                "invalid_name" => "A name is 3 to 32 letters, digits, '_', '.' or '-'.",
                "invalid_password" => "A password is 8 to 128 characters.",
                _ => reply.Describe("The sign-in") + ".",
            };
            client.Answer(() => answer(PlatformResult.Failure(why)));
            return;
        }

        // A null name is tolerated as empty, but a null token throws, since later calls could not
        // identify the account without it.
        var account = new DeviceAccount(
            client.Settings.Server.AbsoluteUri,
            session.GetProperty("accountId").GetInt64(),
            session.GetProperty("name").GetString() ?? string.Empty,
            session.GetProperty("token").GetString() ?? throw new JsonException("the sign-in answer holds no token"));
        Log.Info($"Online services: signed in as account {account.AccountId}.");

        // Kept before the answer: a game that quits the moment it is signed in still has its token.
        client.Remember(account);
        client.Answer(() =>
        {
            IsSignedIn = true;
            PlayerName = account.Name;
            answer(PlatformResult.Success);
            PlayerUpdated?.Invoke();
        });
    }
}

namespace Pugshift.Engine.Platform;

/// <summary>The platform's game service account: who is signed in. Answers come later, on the main thread, once each.</summary>
public interface ISignInService
{
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's shown name; empty when nobody is signed in.</summary>
    string PlayerName { get; }

    /// <summary>Raised on the main thread after the signed-in player changed: a sign-in succeeded, or the player signed out.</summary>
    event Action? PlayerUpdated;

    /// <summary>
    /// Signs in; <paramref name="silent"/> only tries an account the platform already knows, never
    /// asking the player. <paramref name="answer"/> is called once.
    /// </summary>
    void SignIn(bool silent, Action<PlatformResult> answer);

    void SignOut();
}

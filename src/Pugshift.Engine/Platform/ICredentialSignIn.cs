namespace Pugshift.Engine.Platform;

/// <summary>
/// A sign-in service whose accounts are a name and a password the game asks for (its own sign-in
/// screen), not the platform's. The password is only passed on, never kept or logged.
/// </summary>
public interface ICredentialSignIn
{
    /// <summary>The account the next non-silent sign-in uses; <paramref name="newAccount"/> makes it first.</summary>
    void SetCredentials(string name, string password, bool newAccount);
}

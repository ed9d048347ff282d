namespace Pugshift.Services.Online;

/// <summary>
/// The account this device signed in to and its device token, kept in "OnlineAccount.json" so a
/// silent sign-in at the next start needs no password. Bound to the server it came from.
/// </summary>
internal sealed record DeviceAccount(string Server, long AccountId, string Name, string Token)
{
    public const string FileName = "OnlineAccount.json";
}

using Pugshift.Engine.Core;
using Pugshift.Game.Online.SignIn;

namespace Pugshift.Game.Frontend.SignIn;

/// <summary>The player's way to sign in: the sign-in popup where the service wants a name and a password, else the service's own sign-in.</summary>
public static class AccountSignIn
{
    public static async Task<bool> AskAsync(EngineRuntime world, CancellationToken cancellationToken)
    {
        SignInSession session = SignInSession.Of(world);
        if (session.NeedsCredentials || world.Find<Engine.Platform.IGameServer>() is not null)
        {
            return await SignInPopup.OpenAsync(cancellationToken);
        }

        return (await session.SignInAsync(silent: false, cancellationToken)).IsSuccess;
    }
}

using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Online;

/// <summary>The online service's sign-in, saved games, achievements and purchase ledger, added to the world as their interfaces.</summary>
public static class OnlineServices
{
    public static OnlineClient Install(OnlineSettings settings)
    {
        var client = new OnlineClient(settings);
        ServiceRegistry services = EngineRuntime.Current.Services;
        services.Add(client);
        services.Add<ISignInService>(new OnlineSignInService(client));
        services.Add<ISavedGamesService>(new OnlineSavedGamesService(client));
        services.Add<IAchievementsService>(new OnlineAchievementsService(client));
        services.Add<IPurchaseLedger>(new OnlinePurchaseLedger(client));
        return client;
    }
}

using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Local;

/// <summary>The desktop's default platform services, added to the world as their interfaces: sign-in, saved games, achievements and the test store.</summary>
public static class LocalServices
{
    public static void Install(LocalServiceSwitches switches)
    {
        ArgumentNullException.ThrowIfNull(switches);
        ServiceRegistry services = EngineRuntime.Current.Services;
        services.Add<ISignInService>(new LocalSignInService(switches));
        services.Add<ISavedGamesService>(new LocalSavedGamesService(switches));
        services.Add<IAchievementsService>(new LocalAchievementsService(switches));
        services.Add<IPurchaseStore>(new LocalPurchaseStore(switches, StoreCatalogue.Load()));
    }
}

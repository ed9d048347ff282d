using Pugshift.Engine.Core;
using Pugshift.Game.Services.SceneLoading;

namespace Pugshift.Game.Core.Runtime;

/// <summary>Every way out of the levels: what lives only while levels follow one another goes, then the next scene loads.</summary>
public static class LevelExit
{
    public static void LoadScene(string scene)
    {
        EngineRuntime world = EngineRuntime.Current;
        world.Find<IKeptWhileInLevels>()?.CheckDestroy();
        world.Get<SceneLoader>().LoadScene(scene);
    }
}

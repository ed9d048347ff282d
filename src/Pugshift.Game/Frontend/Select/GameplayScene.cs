using Pugshift.Engine.Core;
using Pugshift.Game.Services.SceneLoading;

namespace Pugshift.Game.Frontend.Select;

/// <summary>Loads the gameplay scene behind the loading cover; without a scene loader it says so and loads it directly.</summary>
public static class GameplayScene
{
    public const string Name = "Play";

    public static void Load(string sceneName = Name)
    {
        if (EngineRuntime.Current.Find<SceneLoader>() is { } loader)
        {
            loader.LoadScene(sceneName);
            return;
        }

        Log.Warning("The loading screen is missing; the scene loads without it.");
        SceneManager.LoadScene(sceneName);
    }
}

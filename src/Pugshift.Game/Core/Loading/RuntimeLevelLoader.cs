/*
 * Checks that a level can be played before loading anything, then loads its scene over a number of
 * frames. TryLoadScene answers at once: false means a check failed and was logged, true that the
 * coroutine was started. The loaded level arrives later through the completed callback.
 */
using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Core.Loading;

/// <summary>Loads a level's scene additively into the gameplay scene and hands over its scene data.</summary>
public static class RuntimeLevelLoader
{
    public static bool TryLoadScene(LevelConfiguration configuration, Action<LevelConfiguration, LevelSceneData> completed)
    {
        string sceneName = configuration.SceneName;
        if (!SceneManager.IsRegistered(sceneName))
        {
            Log.Error("Could not load level " + sceneName + " from bake as there is no scene in the build settings");
            return false;
        }

        if (EngineRuntime.Current.Find<ILevelScenes>() is not { } scenes)
        {
            Log.Error($"Could not load level {sceneName}: no level scenes are registered in this world.");
            return false;
        }

        if (!scenes.TryPrepare(sceneName, out string problem))
        {
            // A broken map never starts: say what is wrong and go back to the menus.
            Log.Error($"Level {sceneName} cannot be played: {problem}");
            LevelExit.LoadScene(GameManager.MainMenuScene);
            return false;
        }

        // A static class cannot host a coroutine, so the world's RoutineRunner drives it.
        EngineRuntime.Current.Get<RoutineRunner>().StartCoroutine(LoadRoutine(configuration, completed));
        return true;
    }

    private static IEnumerator LoadRoutine(LevelConfiguration configuration, Action<LevelConfiguration, LevelSceneData> completed)
    {
        AsyncOperation? operation = SceneManager.LoadSceneAsync(configuration.SceneName, LoadSceneMode.Additive);
        if (operation is null)
        {
            yield break;
        }

        while (!operation.isDone)
        {
            yield return null;
        }

        // LevelSceneData searches the scene for its bake record as it is constructed, so it must
        // not be created before the load is done.
        completed(configuration, new LevelSceneData(configuration));
    }
}

using Pugshift.Engine.Core;
using Pugshift.Game.Services.SceneLoading;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>Opens a scene by name through the scene loader and its loading cover; a scene that does not exist is logged and nothing changes.</summary>
public sealed class OpenSceneButton : MenuButton
{
    public string SceneName = string.Empty;

    protected override void Clicked()
    {
        if (world.Find<SceneLoader>() is not { } loader)
        {
            return;
        }

        if (!SceneManager.IsRegistered(SceneName))
        {
            Log.Error($"The button '{name}' names the scene '{SceneName}', which does not exist.");
            return;
        }

        loader.LoadScene(SceneName);
    }
}

using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Services.SceneLoading;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>
/// Plays on: the level the player chose last (the desired level), else the first level of the
/// catalogue, loaded into the gameplay scene through the loading cover.
/// </summary>
public sealed class PlayButton : MenuButton
{
    public const string PlaySceneName = "Play";

    protected override void Clicked()
    {
        if (EpisodesDatabase.Load() is not { } catalogue)
        {
            Log.Error($"The catalogue '{EpisodesDatabase.ResourcePath}' cannot be read; there is nothing to play.");
            return;
        }

        LevelConfiguration? level = LevelManager.ResolveDesiredLevel(catalogue);
        if (level is null)
        {
            Log.Error("The catalogue has no level to play.");
            return;
        }

        LevelManager.SetDesiredLevelReference(level.GetReference(), false);
        world.Get<SceneLoader>().LoadScene(PlaySceneName);
    }
}

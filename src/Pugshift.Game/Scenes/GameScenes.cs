using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Scenes;

/// <summary>The game's scenes by build index: the splash, the main menu, the gameplay scene, then one per catalogue level; the credits by name.</summary>
public static class GameScenes
{
    public const int SplashIndex = 0;
    public const int MainMenuIndex = 1;
    public const int PlayIndex = 2;
    public const int FirstLevelIndex = 3;

    public static void RegisterAll(EpisodesDatabase catalogue)
    {
        SceneManager.Register(SplashScene.Name, SplashIndex, SplashScene.Build);
        SceneManager.Register(MainMenuScene.Name, MainMenuIndex, MainMenuScene.Build);
        SceneManager.Register(PlayScene.Name, PlayIndex, PlayScene.Build);
        // By name only: the levels keep their build indices.
        SceneManager.Register(CreditsScene.Name, -1, CreditsScene.Build);
        LevelScenes.RegisterAll(catalogue, FirstLevelIndex);
    }

    /// <summary>Every level of the catalogue in authored order.</summary>
    public static IEnumerable<LevelConfiguration> Levels(EpisodesDatabase catalogue) => catalogue.AllLevels();

    /// <summary>Stores the level as the desired one and loads the gameplay scene, which starts it.</summary>
    public static void Play(LevelConfiguration level)
    {
        LevelManager.SetDesiredLevelReference(level.GetReference(), false);
        SceneManager.LoadScene(PlayScene.Name);
    }
}

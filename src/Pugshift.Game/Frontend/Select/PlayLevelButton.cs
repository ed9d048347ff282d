using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Frontend.Menus;

namespace Pugshift.Game.Frontend.Select;

/// <summary>Plays one chosen level (the tutorial's own button): stores it as the desired level and loads the gameplay scene.</summary>
public sealed class PlayLevelButton : MenuButton
{
    public LevelConfiguration? TutorialConfiguration;
    public string GamePlayScene = GameplayScene.Name;

    protected override void Clicked()
    {
        if (TutorialConfiguration is null)
        {
            return;
        }

        LevelManager.SetDesiredLevelReference(TutorialConfiguration.GetReference(), false);
        GameplayScene.Load(GamePlayScene);
    }
}

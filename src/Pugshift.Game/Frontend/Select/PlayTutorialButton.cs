using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Frontend.Menus;

namespace Pugshift.Game.Frontend.Select;

/// <summary>
/// The level screen's tutorial button: shown when the episode opened has a tutorial level, and a
/// click replays that tutorial, which then leads back to the menu (<see cref="TutorialReplay"/>).
/// It lives on an object that stays active (the canvas), as the screen's views are switched off
/// while hidden and the episode is chosen before the level screen shows.
/// </summary>
public sealed class PlayTutorialButton : MenuButton
{
    public EpisodeSelectView? EpisodeSelectView;

    /// <summary>What is shown only for an episode with a tutorial (the button's holder).</summary>
    public GameObject? Shown;
    public string GamePlayScene = GameplayScene.Name;

    private EpisodeConfiguration? _episode;

    /// <summary>The first level flagged tutorial, by dimension and then level order; false when the episode has none.</summary>
    public static bool TryGetTutorial(EpisodeConfiguration configuration, out LevelConfiguration? result)
    {
        result = configuration.Configurations.SelectMany(d => d.LevelConfigurations).FirstOrDefault(l => l.IsTutorial);
        return result is not null;
    }

    protected override void Start()
    {
        base.Start();
        if (EpisodeSelectView is not null)
        {
            EpisodeSelectView.EpisodeSelected += EpisodeSelected;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (EpisodeSelectView != null)
        {
            EpisodeSelectView.EpisodeSelected -= EpisodeSelected;
        }
    }

    protected override void Clicked()
    {
        if (_episode is null || !TryGetTutorial(_episode, out LevelConfiguration? tutorial))
        {
            return;
        }

        TutorialReplay.Request();
        LevelManager.SetDesiredLevelReference(tutorial!.GetReference(), false);
        GameplayScene.Load(GamePlayScene);
    }

    private void EpisodeSelected(EpisodeConfiguration episode)
    {
        _episode = episode;
        Shown?.SetActive(TryGetTutorial(episode, out _));
    }
}

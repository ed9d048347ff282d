using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>Goes on to the next level, or to the ending after the last one (and says so).</summary>
public sealed class NextLevelButton : RunButton
{
    public const string LastLevelLabelKey = "CONTINUE";

    protected override void Start()
    {
        base.Start();
        if (Game?.LevelManager?.ActiveLevelConfiguration is { IsLastGameLevel: true } && GetComponentInChildren<LocalizedText>() is { } label)
        {
            label.SetText(LastLevelLabelKey);
        }
    }

    protected override void Clicked() => Game?.LevelManager?.LoadNextLevel();
}

/*
 * Reads the level's saved data from the active profile and turns it into the attempts text, on
 * Start and whenever Show is called with a level.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Frontend.Progress;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Select;

/// <summary>The cell's level's attempts and best; hidden for a level never tried.</summary>
public sealed class LevelCellAttempts : LevelCellWidget
{
    public TextElement? Text;
    public GameObject? ShownWithAttempts;

    protected override void Start() => Show(Cell?.Configuration);

    protected override void Show(LevelConfiguration? level)
    {
        SavedLevelData? saved = AttemptsText.Saved(world.Find<ProfileSaveSystem>()?.ActiveProfile, level);
        // A missing record fails the pattern just as zero attempts do, so both hide the object.
        ShownWithAttempts?.SetActive(saved is { Attempts: > 0 });
        if (Text is not null && world.Find<LocalisationManager>() is { } texts)
        {
            Text.text = AttemptsText.For(saved, texts);
        }
    }
}

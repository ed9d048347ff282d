using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// One dimension's card on the profile screen: its name and icon, the levels passed and passed
/// without a death out of those that are not tutorials, the purple coins, the hats of its group
/// and its percentage. Only the dimension's own catalogue levels count, so a profile that still
/// names removed levels never shows more than the whole.
/// </summary>
public sealed class ProgressViewElement : Behaviour
{
    public Image? Icon;
    public LocalizedText? TitleText;
    public TextElement? PassedLevelsText;
    public TextElement? NoDieLevelsText;
    public TextElement? CollectedPurpleCoinsText;
    public TextElement? OwnedHatsText;
    public TextElement? ProgressText;

    public void Setup(DimensionConfiguration dimension, PugAspectsGroup? group, SavedDimensionData? saved)
    {
        ArgumentNullException.ThrowIfNull(dimension);
        LocalisationManager localisation = world.Get<LocalisationManager>();
        PlayerProfile profile = SavedProgress.Profile(world);

        TitleText?.SetText(dimension.PublicNameTranslationKey);
        if (Icon is not null)
        {
            Icon.color = DimensionIcon.Apply(Icon, dimension) ? Color.White : dimension.TintColor;
        }

        int owned = group?.Aspects.Count(a => profile.AspectIsOwned(a, skipFreeCheck: false)) ?? 0;
        Write(OwnedHatsText, ProgressTexts.OutOf(localisation, owned, group?.Count ?? 0));

        LevelConfiguration[] levels = [.. dimension.LevelConfigurations.Where(l => !l.IsTutorial)];
        int purpleCoins = dimension.LevelConfigurations.Sum(l => l.PurpleCoinsCount);
        int deathless = levels.Count(l => SavedProgress.Level(saved, l)?.LevelState == SavedLevelState.CompletedNoDeaths);
        int completed = levels.Count(l => SavedProgress.Level(saved, l)?.LevelState == SavedLevelState.Completed);
        int collected = dimension.LevelConfigurations.Sum(l => Math.Min(SavedProgress.Level(saved, l)?.PurpleCoinsCollected.Count ?? 0, l.PurpleCoinsCount));

        Write(ProgressText, ProgressTexts.Percent(localisation, saved is null ? 0f : dimension.PercentComplete(saved)));
        Write(NoDieLevelsText, ProgressTexts.OutOf(localisation, deathless, levels.Length));
        Write(PassedLevelsText, ProgressTexts.OutOf(localisation, deathless + completed, levels.Length));
        Write(CollectedPurpleCoinsText, ProgressTexts.OutOf(localisation, collected, purpleCoins));
    }

    private static void Write(TextElement? element, string text)
    {
        if (element is not null)
        {
            element.text = text;
        }
    }
}

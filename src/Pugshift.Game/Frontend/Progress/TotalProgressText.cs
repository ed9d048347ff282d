using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// The episode's overall percentage: the mean of its dimensions' percentages with the share of
/// hats owned as one more part. While the hat catalogue is empty (or absent) the hats are no part
/// at all, so a game without hats can still reach its whole.
/// </summary>
public sealed class TotalProgressText : Behaviour
{
    public TextElement? Text;
    public PugAspectDatabase? PugAspectDatabase;
    public EpisodeConfiguration? Episode;

    public float Percent { get; private set; }

    protected override void OnEnable()
    {
        if (Episode is null)
        {
            return;
        }

        PlayerProfile profile = SavedProgress.Profile(world);
        float sum = 0f;
        DimensionConfiguration[] parts = [.. Episode.Configurations.Where(d => !d.IsTutorialOnly)];
        foreach (DimensionConfiguration dimension in parts)
        {
            if (SavedProgress.Dimension(profile, dimension) is { } saved)
            {
                sum += dimension.PercentComplete(saved);
            }
        }

        int shares = parts.Length;
        PugAspectDatabase? hats = PugAspectDatabase ?? world.Find<PugAspectDatabase>();
        if (hats is { TotalHatsCount: > 0 } database)
        {
            // Bought hats the catalogue still has, so a profile naming removed hats stays within the whole.
            int owned = database.Configurations.SelectMany(g => g.Aspects).Count(a => profile.HatsOwned.Contains(a.Name));
            sum += (float)owned / database.TotalHatsCount * 100f;
            shares++;
        }

        Percent = sum > 0f ? sum / shares : 0f;
        if (Text is not null)
        {
            Text.text = ProgressTexts.Percent(world.Get<LocalisationManager>(), Percent);
        }
    }
}

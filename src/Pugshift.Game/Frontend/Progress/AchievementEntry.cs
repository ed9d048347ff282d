using System.Globalization;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Online.Achievements;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// One achievement in the profile's list, refreshed each time it opens from this device's record,
/// so it shows offline too: its badge (in colour once unlocked), what it asks (its goal put in the
/// description's "{0}"), and for a counted one still locked, how far it has come ("127 / 500").
/// Locked entries are dimmed.
/// </summary>
public sealed class AchievementEntry : Behaviour
{
    public const float LockedAlpha = 0.6f;

    public Achievement Achievement;
    public Image? Badge;
    public TextElement? Name;
    public TextElement? Description;
    public TextElement? Count;

    public bool IsUnlocked { get; private set; }

    protected override void OnEnable()
    {
        AchievementProgress progress = world.Find<AchievementManager>()?.GetProgress(Achievement) ?? new AchievementProgress(Achievement, 0, 1, false);
        IsUnlocked = progress.IsUnlocked;
        if (Badge is not null)
        {
            Badge.sprite = Resources.Load<Sprite>(AchievementTexts.BadgePath(Achievement, IsUnlocked));
        }

        LocalisationManager language = world.Get<LocalisationManager>();
        if (Description is not null)
        {
            Description.text = string.Format(CultureInfo.InvariantCulture, language.GetTranslation(AchievementTexts.DescriptionKey(Achievement)), language.FormatNumber(progress.Goal));
        }

        float alpha = IsUnlocked ? 1f : LockedAlpha;
        Dim(Name, alpha);
        Dim(Description, alpha);
        if (Count is not null)
        {
            Count.text = progress.IsIncremental && !IsUnlocked
                ? $"{language.FormatNumber(progress.Count)} / {language.FormatNumber(progress.Goal)}"
                : string.Empty;
        }
    }

    private static void Dim(TextElement? text, float alpha)
    {
        if (text is not null)
        {
            text.color = text.color.WithAlpha(alpha);
        }
    }
}

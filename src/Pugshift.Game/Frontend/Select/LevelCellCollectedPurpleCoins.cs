/*
 * Fills the cell's coin text when the widget starts and again each time the base class passes on
 * the cell's SetUp event, comparing the active profile's saved coins with the level's own count.
 */
using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Frontend.Select;

/// <summary>"collected/all" purple coins of the cell's level; hidden for a level without any.</summary>
public sealed class LevelCellCollectedPurpleCoins : LevelCellWidget
{
    public TextElement? Text;
    public GameObject? ShownWithCoins;

    /// <summary>
    /// Covers a cell that was set up before this widget subscribed to it.
    /// </summary>
    protected override void Start() => Show(Cell?.Configuration);

    protected override void Show(LevelConfiguration? level)
    {
        ShownWithCoins?.SetActive(level is { PurpleCoinsCount: not 0 });
        if (Text is null)
        {
            return;
        }

        // Without a save system the count falls back to 0, so a level with 3 coins shows "0/3".
        int collected = level is null ? 0 : world.Find<ProfileSaveSystem>()?.ActiveProfile.GetPlayerProfileData().GetLevelData(level.GetReference()).PurpleCoinsCollected.Count ?? 0;
        Text.text = level is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", collected, level.PurpleCoinsCount);
    }
}

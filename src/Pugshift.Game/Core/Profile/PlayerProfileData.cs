using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// The saved profile record. The field order is the file's member order, so new members go at
/// the end and existing ones are never renamed.
/// </summary>
[Serializable]
public sealed class PlayerProfileData
{
    public SerializableDictionary<string, SavedEpisodeData> Episodes = new();
    public float MusicVolume = 1f;
    public float SoundVolume = 1f;
    public Language CurrentLanguage = Language.English;
    public SerializableHashSet<string> HatsOwned = new();

    [ProfileStat("TOTAL_COLLECTED_COINS_STAT")]
    public int TotalCoinsCollected;

    [ProfileStat("TOTAL_COLLECTED_PURPLE_COINS_STAT")]
    public int TotalPurpleCoinsCollected;

    [ProfileStat("TOTAL_PLAYTIME_STAT")]
    public int TotalPlaytime;

    [ProfileStat("TOTAL_DEATHS_STAT")]
    public int TotalDeaths;

    [ProfileStat("TOTAL_JUMPS_STAT")]
    public int TotalJumps;

    [ProfileStat("TOTAL_SWITCHES_STAT")]
    public int TotalSwitches;

    [ProfileStat("TOTAL_BARKS_STAT")]
    public int TotalBarks;

    [ProfileStat("TOTAL_DISTANCE_STAT")]
    public float TotalDistance;

    public int GameStarted;
    public string SelectedHatId = string.Empty;
    public int Coins;
    public int PurpleCoins;
    public int PugCoins;

    [ProfileStat("SPENT_COINS_STAT")]
    public int SpentCoins;

    [ProfileStat("SPENT_PURPLE_COINS_STAT")]
    public int SpentPurpleCoins;

    [ProfileStat("SPENT_PUG_COINS_STAT")]
    public int SpentPugCoins;

    /// <summary>The store transactions already granted, saved with the grant itself so none is granted twice.</summary>
    public SerializableHashSet<string> GrantedTransactions = new();

    /// <summary>The level's best run is shown as a ghost beside the pug (a setting, on by default).</summary>
    public bool ShowGhost = true;

    /// <summary>
    /// Settings a bad file could break the game with are made usable: a volume that is not a
    /// number (NaN, an infinity) goes back to full and one outside 0..1 to the nearer end, so the
    /// mixer and the sliders agree; a language the game does not have goes back to English. Each
    /// repair is added to <paramref name="problems"/>.
    /// </summary>
    public void RepairSettings(ICollection<string> problems)
    {
        MusicVolume = Repaired(MusicVolume, nameof(MusicVolume), problems);
        SoundVolume = Repaired(SoundVolume, nameof(SoundVolume), problems);
        if (!Enum.IsDefined(CurrentLanguage))
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{nameof(CurrentLanguage)} {(int)CurrentLanguage} is not a language of the game; it is set to {Language.English}"));
            CurrentLanguage = Language.English;
        }
    }

    private static float Repaired(float volume, string name, ICollection<string> problems)
    {
        float repaired = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        if (repaired != volume)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {volume} is not a volume from 0 to 1; it is set to {repaired}"));
        }

        return repaired;
    }

    /// <summary>The episode's entry, created if it did not exist; every read through a reference creates the path.</summary>
    public SavedEpisodeData GetEpisodeData(EpisodeReference reference) =>
        Episodes.GetOrAdd(reference.EpisodeIdentifier, static () => new SavedEpisodeData());

    public SavedDimensionData GetDimensionData(DimensionReference reference) =>
        GetEpisodeData(reference).GetDimensionData(reference);

    public SavedLevelData GetLevelData(LevelReference reference) =>
        GetDimensionData(reference).GetLevelData(reference);

    /// <summary>
    /// Moves progress saved under a renamed dimension to its new identifiers, merged with any
    /// progress already there; returns one line per dimension moved, for the log.
    /// </summary>
    public List<string> MoveRenamedDimensions(IEnumerable<RenamedDimension> renames)
    {
        var moved = new List<string>();
        foreach (RenamedDimension rename in renames)
        {
            if (!Episodes.TryGetValue(rename.EpisodeIdentifier, out SavedEpisodeData? episode)
                || !episode.TryRemoveDimension(rename.OldIdentifier, out SavedDimensionData old))
            {
                continue;
            }

            SavedDimensionData target = episode.GetDimensionData(new DimensionReference(rename.EpisodeIdentifier, rename.NewIdentifier));
            foreach ((string levelIdentifier, SavedLevelData level) in old.Levels)
            {
                target.MergeLevel(rename.RenameLevel(levelIdentifier), level);
            }

            moved.Add(string.Create(CultureInfo.InvariantCulture,
                $"the progress under {rename.EpisodeIdentifier}/{rename.OldIdentifier} ({old.Levels.Count} levels) moved to {rename.EpisodeIdentifier}/{rename.NewIdentifier}"));
        }

        return moved;
    }

    public IEnumerable<SavedLevelData> GetAllSavedLevels() =>
        Episodes.Values.SelectMany(e => e.Dimensions.Values).SelectMany(d => d.Levels.Values);

    [ProfileStat("DEATHLESS_RUNS")]
    public int DeathlessRuns() => GetAllSavedLevels().Count(l => l.LevelState == SavedLevelState.CompletedNoDeaths);

    /// <summary>A statistic by name, as <typeparamref name="T"/> (numbers convert, e.g. to text); false for an unknown name.</summary>
    public bool TryGetStat<T>(string statName, out T result) => ProfileStats.TryGet(this, statName, out result);
}

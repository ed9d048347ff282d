namespace Pugshift.Game.Core.Profile;

/// <summary>A level's saved progress (members in file order).</summary>
[Serializable]
public sealed class SavedLevelData
{
    /// <summary>The longest distance reached in a failed run.</summary>
    public float FurthestDistance;
    public bool IsUnlocked;

    /// <summary>Kept in the file; nothing in the game changes it.</summary>
    public int CoinsCollected;
    public SavedLevelState LevelState = SavedLevelState.NotCompleted;

    /// <summary>Indices, in the level's ordered purple-coin list, of the purple coins ever banked.</summary>
    public SerializableHashSet<int> PurpleCoinsCollected = new();

    /// <summary>Set at the first failure in the level, never cleared.</summary>
    public bool Died;
    public bool PlayedIntro;

    /// <summary>Tries at the level: each start and each retry (practice runs do not count).</summary>
    public int Attempts;

    /// <summary>How far the best run got, in percent of the level's length (100 once completed).</summary>
    public float BestPercent;

    /// <summary>Deaths by where they happened, one count per equal stretch of the level (empty before the first).</summary>
    public List<int> DeathsAlong = [];

    public bool IsComplete() => LevelState is SavedLevelState.Completed or SavedLevelState.CompletedNoDeaths;

    /// <summary>Keeps the better of both records: the better state, the further distance and best, the more attempts and deaths, every unlock, coin and flag.</summary>
    public void MergeFrom(SavedLevelData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        FurthestDistance = Math.Max(FurthestDistance, other.FurthestDistance);
        IsUnlocked |= other.IsUnlocked;
        CoinsCollected = Math.Max(CoinsCollected, other.CoinsCollected);
        if (Rank(other.LevelState) > Rank(LevelState))
        {
            LevelState = other.LevelState;
        }

        foreach (int coin in other.PurpleCoinsCollected)
        {
            PurpleCoinsCollected.Add(coin);
        }

        Died |= other.Died;
        PlayedIntro |= other.PlayedIntro;
        Attempts = Math.Max(Attempts, other.Attempts);
        BestPercent = Math.Max(BestPercent, other.BestPercent);
        for (int i = 0; i < other.DeathsAlong.Count; i++)
        {
            if (i == DeathsAlong.Count)
            {
                DeathsAlong.Add(0);
            }

            DeathsAlong[i] = Math.Max(DeathsAlong[i], other.DeathsAlong[i]);
        }
    }

    // The stored values are not in order of merit: Played came last.
    private static int Rank(SavedLevelState state) => state switch
    {
        SavedLevelState.Played => 1,
        SavedLevelState.Completed => 2,
        SavedLevelState.CompletedNoDeaths => 3,
        _ => 0,
    };
}

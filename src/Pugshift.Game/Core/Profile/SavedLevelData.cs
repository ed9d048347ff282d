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

    public bool IsComplete() => LevelState is SavedLevelState.Completed or SavedLevelState.CompletedNoDeaths;

    /// <summary>Keeps the better of both records: the better state, the further distance, every unlock, coin and flag.</summary>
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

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
}

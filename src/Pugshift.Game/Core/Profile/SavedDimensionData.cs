using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>A dimension's saved levels, keyed by level identifier.</summary>
[Serializable]
public sealed class SavedDimensionData
{
    [SerializeField]
    private SerializableDictionary<string, SavedLevelData> _levels = new();

    public IReadOnlyDictionary<string, SavedLevelData> Levels => _levels;

    /// <summary>The level's entry, created (and so saved from now on) if it did not exist.</summary>
    public SavedLevelData GetLevelData(LevelReference reference) =>
        _levels.GetOrAdd(reference.LevelIdentifier, static () => new SavedLevelData());

    /// <summary>Adds a level's progress under <paramref name="levelIdentifier"/>, merged with what is there already.</summary>
    public void MergeLevel(string levelIdentifier, SavedLevelData level)
    {
        if (_levels.TryGetValue(levelIdentifier, out SavedLevelData? existing))
        {
            existing.MergeFrom(level);
        }
        else
        {
            _levels[levelIdentifier] = level;
        }
    }

    public List<(string LevelIdentifier, SavedLevelData Data)> LevelsWithState(SavedLevelState state) =>
        [.. _levels.Where(e => e.Value.LevelState == state).Select(e => (e.Key, e.Value))];

    public int TotalPurpleCoinsCollected() => _levels.Values.Sum(l => l.PurpleCoinsCollected.Count);
}

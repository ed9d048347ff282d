using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>An episode's saved dimensions, keyed by dimension identifier, and whether it was bought.</summary>
[Serializable]
public sealed class SavedEpisodeData
{
    [SerializeField]
    private SerializableDictionary<string, SavedDimensionData> _dimensions = new();

    public bool IsUnlocked;

    public IReadOnlyDictionary<string, SavedDimensionData> Dimensions => _dimensions;

    public SavedDimensionData GetDimensionData(DimensionReference reference) =>
        _dimensions.GetOrAdd(reference.DimensionIdentifier, static () => new SavedDimensionData());

    /// <summary>Takes the dimension's entry out of the episode; false when there is none.</summary>
    public bool TryRemoveDimension(string dimensionIdentifier, out SavedDimensionData dimension) =>
        _dimensions.Remove(dimensionIdentifier, out dimension);
}

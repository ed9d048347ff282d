using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>A dimension (a world on the select screens): its levels in authored order, name, tint and backdrop.</summary>
[Serializable]
public sealed class DimensionConfiguration : UniqueIdentifiedAsset
{
    [NonSerialized]
    private EpisodeConfiguration? _parent;

    [SerializeField]
    private ResourcesObject _icon = new();

    [SerializeField]
    private LevelConfiguration[] _levelConfigurations = [];

    [SerializeField]
    private string _publicNameTranslationKey = string.Empty;

    [SerializeField]
    private Color _tintColor = Color.White;

    [SerializeField]
    [ResourcesObject(typeof(GameObject))]
    private ResourcesObject _background = new();

    private DimensionConfiguration()
    {
    }

    /// <summary>The owning episode, linked when the catalogue is loaded.</summary>
    public EpisodeConfiguration Parent => _parent ?? throw new InvalidOperationException($"Dimension '{UniqueId}' is not linked to an episode.");

    public ResourcesObject Icon => _icon;

    public IReadOnlyList<LevelConfiguration> LevelConfigurations => _levelConfigurations;

    /// <summary>A dimension of tutorials only: the select and progress screens give it no page, card or share.</summary>
    public bool IsTutorialOnly => _levelConfigurations.Length > 0 && _levelConfigurations.All(l => l.IsTutorial);

    public string PublicNameTranslationKey => _publicNameTranslationKey;

    public Color TintColor => _tintColor;

    public ResourcesObject Background => _background;

    public DimensionReference GetReference() => new(Parent.UniqueId, UniqueId);

    /// <summary>
    /// Completed levels and collected purple coins over two points per level plus the purple
    /// coins, as a percentage; a fully played dimension stays short of 100 by design.
    /// </summary>
    public float PercentComplete(SavedDimensionData saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        int purple = _levelConfigurations.Sum(l => l.PurpleCoinsCount);
        int levels = _levelConfigurations.Length;
        int completed = saved.LevelsWithState(SavedLevelState.Completed).Count + saved.LevelsWithState(SavedLevelState.CompletedNoDeaths).Count;
        int collected = saved.TotalPurpleCoinsCollected();
        int points = purple + (2 * levels);
        return points == 0 ? 0f : (float)(completed + collected) / points * 100f;
    }

    internal void Link(EpisodeConfiguration parent) => _parent = parent;
}

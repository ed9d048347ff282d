using Pugshift.Engine.Core;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>An episode of the catalogue: its dimensions in authored order, name, icon and unlock price.</summary>
[Serializable]
public sealed class EpisodeConfiguration : UniqueIdentifiedAsset
{
    [SerializeField]
    private DimensionConfiguration[] _configurations = [];

    [SerializeField]
    private string _publicNameTranslationKey = string.Empty;

    [SerializeField]
    private string _descriptionTranslationKey = string.Empty;

    [SerializeField]
    private ResourcesObject _icon = new();

    [SerializeField]
    private int _unlockPugCoinsPrice = 50;

    // Catalogue records are shared assets: a private constructor keeps copies of scene objects pointing at the same ones.
    private EpisodeConfiguration()
    {
    }

    public IReadOnlyList<DimensionConfiguration> Configurations => _configurations;

    public string PublicNameTranslationKey => _publicNameTranslationKey;

    public string DescriptionTranslationKey => _descriptionTranslationKey;

    public ResourcesObject Icon => _icon;

    public int UnlockPugCoinsPrice => _unlockPugCoinsPrice;

    public EpisodeReference GetReference() => new(UniqueId);
}

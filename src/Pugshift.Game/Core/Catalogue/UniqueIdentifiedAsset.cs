using Pugshift.Engine.Core;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>
/// A catalogue record with a stable identifier: saved progress is keyed by it, so it is set
/// once when the content is authored and never changes.
/// </summary>
[Serializable]
public abstract class UniqueIdentifiedAsset
{
    [SerializeField]
    [ReadOnly]
    private string _uniqueId = string.Empty;

    /// <summary>Unique within the parent; compared ordinally.</summary>
    public string UniqueId => _uniqueId ?? string.Empty;
}

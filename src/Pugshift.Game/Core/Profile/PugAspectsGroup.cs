using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>A group of hats shown together in the shop, attached to the dimension whose card counts them.</summary>
[Serializable]
public sealed class PugAspectsGroup
{
    [SerializeField]
    private ScriptablePugAspect[] _aspects = [];

    [SerializeField]
    private DimensionReference? _attachedDimension;

    [SerializeField]
    private string _titleKey = string.Empty;

    public PugAspectsGroup(params ScriptablePugAspect[] aspects)
    {
        _aspects = aspects;
    }

    public PugAspectsGroup(DimensionReference attachedDimension, params ScriptablePugAspect[] aspects)
    {
        _attachedDimension = attachedDimension;
        _aspects = aspects;
    }

    private PugAspectsGroup()
    {
    }

    public IReadOnlyList<ScriptablePugAspect> Aspects => _aspects;

    public int Count => _aspects.Length;

    /// <summary>The dimension the group belongs to; null for a group of no dimension.</summary>
    public DimensionReference? AttachedDimension => _attachedDimension;

    /// <summary>
    /// The shop's title for the group while its dimension is not in the catalogue yet (a world
    /// whose hats come before its levels); empty for the dimension's own name or the generic title.
    /// </summary>
    public string TitleKey => _titleKey ?? string.Empty;
}

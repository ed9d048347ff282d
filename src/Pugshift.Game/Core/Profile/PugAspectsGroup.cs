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
}

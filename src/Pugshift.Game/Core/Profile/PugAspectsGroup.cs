using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Profile;

/// <summary>A group of hats shown together in the shop.</summary>
[Serializable]
public sealed class PugAspectsGroup
{
    [SerializeField]
    private ScriptablePugAspect[] _aspects = [];

    public PugAspectsGroup(params ScriptablePugAspect[] aspects)
    {
        _aspects = aspects;
    }

    private PugAspectsGroup()
    {
    }

    public IReadOnlyList<ScriptablePugAspect> Aspects => _aspects;

    public int Count => _aspects.Length;
}

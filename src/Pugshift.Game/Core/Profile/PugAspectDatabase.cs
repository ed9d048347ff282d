using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Profile;

/// <summary>The hat catalogue: groups in display order.</summary>
[Serializable]
public sealed class PugAspectDatabase
{
    [SerializeField]
    private PugAspectsGroup[] _configurations = [];

    public PugAspectDatabase(params PugAspectsGroup[] configurations)
    {
        _configurations = configurations;
    }

    private PugAspectDatabase()
    {
    }

    public IReadOnlyList<PugAspectsGroup> Configurations => _configurations;

    /// <summary>Every hat of every group.</summary>
    public int TotalHatsCount => _configurations.Sum(g => g.Count);
}

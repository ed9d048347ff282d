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

    /// <summary>The first hat, groups and hats in order, whose name is exactly <paramref name="key"/>.</summary>
    public bool Find(string key, out ScriptablePugAspect? found)
    {
        foreach (PugAspectsGroup group in _configurations)
        {
            foreach (ScriptablePugAspect aspect in group.Aspects)
            {
                if (string.Equals(aspect.Name, key, StringComparison.Ordinal))
                {
                    found = aspect;
                    return true;
                }
            }
        }

        found = null;
        return false;
    }

    /// <summary>The group's index in display order, or -1 when it is not this database's.</summary>
    public int IndexOf(PugAspectsGroup group) => Array.IndexOf(_configurations, group);
}

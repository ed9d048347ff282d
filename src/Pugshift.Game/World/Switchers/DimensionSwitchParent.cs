using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Switchers;

/// <summary>
/// Passes the dimension on to the switchers below it, so a group (the level's decorations) needs
/// one subscription; its children are set to switch manually.
/// </summary>
public class DimensionSwitchParent : DimensionSwitcher
{
    private readonly List<DimensionSwitcher> _switchObjects = [];

    public IReadOnlyList<DimensionSwitcher> SwitchObjects => _switchObjects;

    public override void DimensionChanged(WorldDimension dimension)
    {
        if (_switchObjects.Count == 0)
        {
            Collect();
        }

        foreach (DimensionSwitcher s in _switchObjects)
        {
            // A NEUTRAL child may have removed itself since it was collected.
            if (s != this && s)
            {
                s.DimensionChanged(dimension);
            }
        }
    }

    /// <summary>Inverts the parent's dimension and gives the new one to every child switcher.</summary>
    public override void InvertDimension()
    {
        base.InvertDimension();
        foreach (DimensionSwitcher s in _switchObjects)
        {
            if (s != this && s)
            {
                s.DimensionType = DimensionType;
            }
        }
    }

    protected override void Start()
    {
        base.Start();
        if (_switchObjects.Count == 0)
        {
            Collect();
        }
    }

    private void Collect()
    {
        _switchObjects.Clear();
        _switchObjects.AddRange(GetComponentsInChildren<DimensionSwitcher>(includeInactive: true));
    }
}

using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Frontend.Select;

/// <summary>A piece of a level cell that shows something of the cell's level each time the cell is set up.</summary>
public abstract class LevelCellWidget : Behaviour
{
    public LevelCellBehaviour? Cell;

    protected override void Awake()
    {
        Cell ??= GetComponentInParent<LevelCellBehaviour>(true);
        if (Cell is not null)
        {
            Cell.SetUp += CellSetUp;
        }
    }

    protected override void OnDestroy()
    {
        if (Cell != null)
        {
            Cell.SetUp -= CellSetUp;
        }
    }

    protected abstract void Show(LevelConfiguration? level);

    private void CellSetUp(LevelCellBehaviour cell, LevelConfiguration level) => Show(level);
}

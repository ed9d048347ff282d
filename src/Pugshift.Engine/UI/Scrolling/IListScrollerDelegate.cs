namespace Pugshift.Engine.UI;

/// <summary>What a list scroller asks of the code that owns its data.</summary>
public interface IListScrollerDelegate
{
    int GetNumberOfCells(ListScroller scroller);

    /// <summary>The cell's size along the scroll direction, in canvas units.</summary>
    float GetCellViewSize(ListScroller scroller, int dataIndex);

    /// <summary>
    /// A view for the cell, set up with its data: take one from <see cref="ListScroller.GetCellView"/>
    /// (recycled when one is free). <paramref name="cellIndex"/> equals <paramref name="dataIndex"/> here.
    /// </summary>
    ListScrollerCellView GetCellView(ListScroller scroller, int dataIndex, int cellIndex);
}

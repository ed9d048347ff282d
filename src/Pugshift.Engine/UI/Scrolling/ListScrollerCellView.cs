using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// One visible cell of a list scroller. Views with the same <see cref="cellIdentifier"/> are
/// interchangeable: a view scrolled out of sight is deactivated and handed out again for another cell.
/// </summary>
public class ListScrollerCellView : Behaviour
{
    [SerializeField]
    private string _cellIdentifier = string.Empty;

    public string cellIdentifier
    {
        get => _cellIdentifier;
        set => _cellIdentifier = value ?? string.Empty;
    }

    /// <summary>The data item it shows now (-1 while it waits to be reused).</summary>
    public int dataIndex { get; internal set; } = -1;

    public int cellIndex { get; internal set; } = -1;

    /// <summary>True while it is one of the scroller's visible cells.</summary>
    public bool active { get; internal set; }

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    /// <summary>Called by <see cref="ListScroller.RefreshActiveCellViews"/>: show the data again.</summary>
    public virtual void RefreshCellView()
    {
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);
}

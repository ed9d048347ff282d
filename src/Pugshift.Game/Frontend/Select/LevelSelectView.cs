using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Frontend.Controls;

namespace Pugshift.Game.Frontend.Select;

/// <summary>
/// The level screen: the chosen episode's dimensions as pages of a paged list, one in view at a
/// time. The page nearest the middle is the active one (its background shows, the header follows
/// it); the step dots follow it too.
/// </summary>
public sealed class LevelSelectView : Behaviour, IListScrollerDelegate, IIndicateStep
{
    public ListScroller? Scroller;
    public DimensionCellBehaviour? DimensionPageTemplate;

    private EpisodeConfiguration? _episode;
    private DimensionConfiguration[] _pages = [];
    private int _lastIndex = -1;
    private bool _jumpNextFrame;

    public event Action<DimensionConfiguration>? DimensionChanged;

    public event Action? RefreshIndex;

    public event Action<int>? IndexChanged;

    public int Index => _lastIndex;

    public int MaxValue => _pages.Length;

    public EpisodeConfiguration? Episode => _episode;

    /// <summary>The episode's dimensions that have a level cell, one page each (a tutorial's own dimension has none).</summary>
    public IReadOnlyList<DimensionConfiguration> Pages => _pages;

    /// <summary>The pages that have views now.</summary>
    public IEnumerable<DimensionCellBehaviour> VisiblePages =>
        Scroller?.ActiveCellViews.OfType<DimensionCellBehaviour>() ?? [];

    public void SetUp(EpisodeConfiguration episode)
    {
        _lastIndex = 0;
        _episode = episode;
        _pages = [.. episode.Configurations.Where(d => !d.IsTutorialOnly)];
        if (gameObject.activeInHierarchy)
        {
            ShowFirstPage();
        }

        RefreshIndex?.Invoke();
    }

    /// <summary>Scrolls to a page (the step dots, the arrows).</summary>
    public void ScrollToPage(int index, float seconds = 0.35f) =>
        Scroller?.JumpToDataIndex(Math.Clamp(index, 0, Math.Max(0, MaxValue - 1)), 0.5f, 0.5f, false, seconds, Engine.Tweening.Ease.OutCubic);

    public int GetNumberOfCells(ListScroller scroller) => MaxValue;

    public float GetCellViewSize(ListScroller scroller, int dataIndex) => scroller.rectTransform.rect.Width;

    public ListScrollerCellView GetCellView(ListScroller scroller, int dataIndex, int cellIndex)
    {
        var page = (DimensionCellBehaviour)scroller.GetCellView(DimensionPageTemplate!);
        page.Setup(_pages[dataIndex]);
        return page;
    }

    protected override void Awake()
    {
        if (Scroller is not null)
        {
            Scroller.Delegate = this;
            Scroller.cellViewWillRecycle += PageRecycled;
        }
    }

    protected override void OnEnable() => _jumpNextFrame = true;

    protected override void OnDisable()
    {
        foreach (DimensionCellBehaviour page in VisiblePages)
        {
            page.SetIsActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (Scroller is not null)
        {
            Scroller.cellViewWillRecycle -= PageRecycled;
        }
    }

    protected override void Update()
    {
        if (_jumpNextFrame)
        {
            // A frame after it is enabled, once the layout has given the scroller its size.
            _jumpNextFrame = false;
            _lastIndex = Math.Max(0, _lastIndex);
            ShowFirstPage();
            return;
        }

        if (Scroller is { IsScrolling: true } or { IsTweening: true } or { IsSnapping: true })
        {
            int nearest = NearestPage();
            if (nearest >= 0 && nearest != _lastIndex)
            {
                _lastIndex = nearest;
                RefreshActiveDimension();
                // The focus follows the page when it is on this screen (a cell or a page arrow).
                if (EventSystem.currentSelectedGameObject is { } focused && focused.transform.IsChildOf(transform))
                {
                    FocusFirstCell();
                }
            }
        }
    }

    private void ShowFirstPage()
    {
        if (Scroller is null)
        {
            return;
        }

        Scroller.ReloadData(0f);
        Scroller.JumpToDataIndex(_lastIndex, 0f, 0f, false);
        RefreshActiveDimension();
        FocusFirstCell();
    }

    /// <summary>The active page's first level takes the focus, so the arrows and Enter work at once.</summary>
    private void FocusFirstCell()
    {
        DimensionCellBehaviour? page = VisiblePages.FirstOrDefault(p => p.dataIndex == _lastIndex);
        if (page?.Cells.FirstOrDefault(c => c.gameObject.activeSelf) is { } cell)
        {
            EventSystem.SetSelectedGameObject(cell.gameObject);
        }
    }

    private int NearestPage()
    {
        float centre = Scroller!.rectTransform.GetWorldRect().Center.X;
        int best = -1;
        float bestDistance = float.MaxValue;
        foreach (DimensionCellBehaviour page in VisiblePages.OrderBy(p => p.dataIndex))
        {
            float distance = MathF.Abs(page.rectTransform.GetWorldRect().Center.X - centre);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = page.dataIndex;
            }
        }

        return best;
    }

    private void RefreshActiveDimension()
    {
        if (_lastIndex < 0 || _lastIndex >= _pages.Length)
        {
            return;
        }

        DimensionChanged?.Invoke(_pages[_lastIndex]);
        IndexChanged?.Invoke(_lastIndex);
        foreach (DimensionCellBehaviour page in VisiblePages)
        {
            page.SetIsActive(page.dataIndex == _lastIndex);
        }
    }

    private static void PageRecycled(ListScrollerCellView view) => (view as DimensionCellBehaviour)?.Recycle();
}

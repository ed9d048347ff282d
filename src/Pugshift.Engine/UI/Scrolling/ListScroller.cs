using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Tweening;

namespace Pugshift.Engine.UI;

/// <summary>
/// A scrolling list of many cells that keeps views only for the cells in sight: a view that
/// scrolls out is recycled (after <see cref="cellViewWillRecycle"/>) and handed to the next cell
/// coming in. It scrolls by dragging (with inertia), by code (<see cref="JumpToDataIndex"/>, with or
/// without a tween) and, with <see cref="snapping"/>, settles on the cell under the watch point;
/// with <see cref="paging"/> a flick moves exactly one cell. Add a <see cref="RectMask"/> to clip it.
/// </summary>
public sealed class ListScroller : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SerializeField]
    private ScrollDirection _scrollDirection;

    [SerializeField]
    private float _spacing;

    [SerializeField]
    private bool _snapping;

    [SerializeField]
    private bool _paging;

    [SerializeField]
    private float _snapVelocityThreshold = 200f;

    [SerializeField]
    private float _snapWatchOffset = 0.5f;

    [SerializeField]
    private float _snapJumpToOffset = 0.5f;

    [SerializeField]
    private float _snapCellCenterOffset = 0.5f;

    [SerializeField]
    private float _snapTweenTime = 0.3f;

    [SerializeField]
    private Ease _snapEase = Ease.OutCubic;

    [SerializeField]
    private float _decelerationRate = 0.135f;

    private readonly List<ListScrollerCellView> _active = [];
    private readonly List<ListScrollerCellView> _recycled = [];
    private float[] _offsets = [];
    private float[] _sizes = [];
    private int _count;
    private float _position;
    private float _velocity;
    private float _laidPosition = float.NaN;
    private float _laidViewport = float.NaN;
    private Tween? _tween;
    private RectTransform? _content;
    private bool _settlePending;
    private float _dragLast;

    public IListScrollerDelegate? Delegate { get; set; }

    public ScrollDirection scrollDirection
    {
        get => _scrollDirection;
        set => _scrollDirection = value;
    }

    public float spacing
    {
        get => _spacing;
        set => _spacing = Math.Max(0f, value);
    }

    public bool snapping
    {
        get => _snapping;
        set => _snapping = value;
    }

    /// <summary>With snapping: a flick faster than the snap threshold moves one cell on, never more.</summary>
    public bool paging
    {
        get => _paging;
        set => _paging = value;
    }

    /// <summary>Below this speed (canvas units per second) a coasting list snaps.</summary>
    public float snapVelocityThreshold
    {
        get => _snapVelocityThreshold;
        set => _snapVelocityThreshold = Math.Max(0f, value);
    }

    /// <summary>0..1 across the view: the cell under this point is the one snapped to.</summary>
    public float snapWatchOffset
    {
        get => _snapWatchOffset;
        set => _snapWatchOffset = value;
    }

    /// <summary>0..1 across the view: where the snapped cell comes to rest.</summary>
    public float snapJumpToOffset
    {
        get => _snapJumpToOffset;
        set => _snapJumpToOffset = value;
    }

    /// <summary>0..1 across the cell: the point of it placed at the rest point.</summary>
    public float snapCellCenterOffset
    {
        get => _snapCellCenterOffset;
        set => _snapCellCenterOffset = value;
    }

    public float snapTweenTime
    {
        get => _snapTweenTime;
        set => _snapTweenTime = Math.Max(0f, value);
    }

    public Ease snapEase
    {
        get => _snapEase;
        set => _snapEase = value;
    }

    /// <summary>The share of its speed a coasting list keeps after one second.</summary>
    public float decelerationRate
    {
        get => _decelerationRate;
        set => _decelerationRate = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Raised before a view stops showing its cell and goes back to be reused.</summary>
    public event Action<ListScrollerCellView>? cellViewWillRecycle;

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    /// <summary>The moving parent of the cell views.</summary>
    public RectTransform content => _content ??= MakeContent();

    public int NumberOfCells => _count;

    public IReadOnlyList<ListScrollerCellView> ActiveCellViews => _active;

    /// <summary>Views made so far (in sight or waiting to be reused).</summary>
    public int CreatedCellViewCount => _active.Count + _recycled.Count;

    public int StartDataIndex { get; private set; } = -1;

    public int EndDataIndex { get; private set; } = -1;

    public bool IsDragging { get; private set; }

    public bool IsTweening => _tween is { IsActive: true };

    public bool IsSnapping { get; private set; }

    /// <summary>Moving: dragged, coasting or tweening.</summary>
    public bool IsScrolling => IsDragging || IsTweening || MathF.Abs(_velocity) > 0.01f;

    public float Velocity => _velocity;

    /// <summary>Canvas units from the start; kept between 0 and <see cref="ScrollSize"/>.</summary>
    public float ScrollPosition
    {
        get => _position;
        set
        {
            _position = Math.Clamp(value, 0f, ScrollSize);
            Refresh();
        }
    }

    /// <summary>How far the list can scroll: its length beyond the view.</summary>
    public float ScrollSize => MathF.Max(0f, ContentSize - ViewportSize);

    public float NormalizedScrollPosition => ScrollSize > 0f ? _position / ScrollSize : 0f;

    public float ContentSize => _count == 0 ? 0f : _offsets[_count - 1] + _sizes[_count - 1];

    public float ViewportSize => _scrollDirection == ScrollDirection.Vertical ? rectTransform.rect.Height : rectTransform.rect.Width;

    /// <summary>A view for a cell: a recycled one with the same identifier, else a new copy of the template.</summary>
    public ListScrollerCellView GetCellView(ListScrollerCellView template)
    {
        ArgumentNullException.ThrowIfNull(template);
        for (int i = _recycled.Count - 1; i >= 0; i--)
        {
            if (_recycled[i].cellIdentifier == template.cellIdentifier)
            {
                ListScrollerCellView view = _recycled[i];
                _recycled.RemoveAt(i);
                return view;
            }
        }

        GameObject copy = Instantiate(template.gameObject);
        copy.transform.SetParent(content.transform, worldPositionStays: false);
        return copy.GetComponent<ListScrollerCellView>()!;
    }

    /// <summary>Asks the delegate again for the cells and shows them from <paramref name="scrollPositionFactor"/> (0..1) of the way.</summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        StopMotion();
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            Recycle(_active[i]);
        }

        _active.Clear();
        _count = Delegate?.GetNumberOfCells(this) ?? 0;
        if (_offsets.Length < _count)
        {
            _offsets = new float[_count];
            _sizes = new float[_count];
        }

        float at = 0f;
        for (int i = 0; i < _count; i++)
        {
            _sizes[i] = MathF.Max(0f, Delegate!.GetCellViewSize(this, i));
            _offsets[i] = at;
            at += _sizes[i] + _spacing;
        }

        _laidPosition = float.NaN;
        _position = Math.Clamp(scrollPositionFactor, 0f, 1f) * ScrollSize;
        Refresh();
    }

    /// <summary>
    /// Scrolls so that the point <paramref name="cellOffset"/> (0..1) of the cell sits at
    /// <paramref name="scrollerOffset"/> (0..1) of the view; <paramref name="useSpacing"/> counts the
    /// spacing before the cell as part of it. With a tween time it moves there over that time.
    /// </summary>
    public void JumpToDataIndex(int dataIndex, float scrollerOffset = 0f, float cellOffset = 0f, bool useSpacing = true,
        float tweenTime = 0f, Ease ease = Ease.Linear, Action? jumpComplete = null)
    {
        if (_count == 0)
        {
            jumpComplete?.Invoke();
            return;
        }

        int i = Math.Clamp(dataIndex, 0, _count - 1);
        float cellStart = _offsets[i] - (useSpacing && i > 0 ? _spacing : 0f);
        float cellSize = _sizes[i] + (useSpacing && i > 0 ? _spacing : 0f);
        float target = cellStart + (cellOffset * cellSize) - (scrollerOffset * ViewportSize);
        TweenTo(target, tweenTime, ease, jumpComplete, snapping: false);
    }

    /// <summary>Shows the active cells' data again without recycling them.</summary>
    public void RefreshActiveCellViews()
    {
        foreach (ListScrollerCellView view in _active)
        {
            view.RefreshCellView();
        }
    }

    public ListScrollerCellView? GetCellViewAtDataIndex(int dataIndex)
    {
        foreach (ListScrollerCellView view in _active)
        {
            if (view.dataIndex == dataIndex)
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>The cell under a point <paramref name="viewOffset"/> (0..1) of the view, or -1 without cells.</summary>
    public int GetCellIndexAtViewOffset(float viewOffset) => IndexAt(_position + (viewOffset * ViewportSize));

    public void OnBeginDrag(PointerEventData eventData)
    {
        StopMotion();
        IsDragging = true;
        _dragLast = _position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging)
        {
            return;
        }

        ScrollPosition = _position + DragAlong(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        IsDragging = false;
        if (_snapping && _paging && MathF.Abs(_velocity) > _snapVelocityThreshold)
        {
            int from = GetCellIndexAtViewOffset(_snapWatchOffset);
            SnapTo(Math.Clamp(from + MathF.Sign(_velocity), 0, _count - 1));
            return;
        }

        _settlePending = _snapping;
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);

    protected internal override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (IsDragging)
        {
            // Speed is measured per frame, so a pointer held still lets the list come to rest.
            if (dt > 0f)
            {
                _velocity = Mathf.Lerp(_velocity, (_position - _dragLast) / dt, 0.5f);
            }

            _dragLast = _position;
            Refresh();
            return;
        }

        if (IsTweening)
        {
            Refresh();
            return;
        }

        if (MathF.Abs(_velocity) > 0.01f && dt > 0f)
        {
            _velocity *= MathF.Pow(_decelerationRate, dt);
            float next = _position + (_velocity * dt);
            ScrollPosition = next;
            if (_position != next || MathF.Abs(_velocity) < 1f)
            {
                _velocity = 0f;
            }
        }

        if (_settlePending && MathF.Abs(_velocity) < _snapVelocityThreshold)
        {
            _settlePending = false;
            _velocity = 0f;
            SnapTo(GetCellIndexAtViewOffset(_snapWatchOffset));
        }

        Refresh();
    }

    protected internal override void OnDisable() => StopMotion();

    private void SnapTo(int index)
    {
        if (index < 0)
        {
            return;
        }

        float target = _offsets[index] + (_sizes[index] * _snapCellCenterOffset) - (_snapJumpToOffset * ViewportSize);
        TweenTo(target, _snapTweenTime, _snapEase, null, snapping: true);
    }

    private void TweenTo(float target, float time, Ease ease, Action? complete, bool snapping)
    {
        StopMotion();
        target = Math.Clamp(target, 0f, ScrollSize);
        if (time <= 0f || target == _position)
        {
            ScrollPosition = target;
            complete?.Invoke();
            return;
        }

        IsSnapping = snapping;
        _tween = Tweens.To(() => _position, p => ScrollPosition = p, target, time, gameObject).SetEase(ease).SetUpdate(true)
            .OnComplete(() =>
            {
                IsSnapping = false;
                complete?.Invoke();
            });
    }

    private void StopMotion()
    {
        _tween?.Kill();
        _tween = null;
        IsSnapping = false;
        _settlePending = false;
        _velocity = 0f;
    }

    /// <summary>The pointer's movement this frame along the list, in the list's units (positive scrolls on).</summary>
    private float DragAlong(PointerEventData data)
    {
        Canvas? canvas = gameObject.GetComponentInParent<Canvas>();
        Vector2 now = canvas?.ScreenToWorld(data.position) ?? data.position;
        Vector2 before = canvas?.ScreenToWorld(data.position - data.delta) ?? data.position - data.delta;
        if (float.IsNaN(now.X))
        {
            return 0f;
        }

        Vector2 moved = rectTransform.WorldToLocal(now) - rectTransform.WorldToLocal(before);
        return _scrollDirection == ScrollDirection.Vertical ? moved.Y : -moved.X;
    }

    private int IndexAt(float position)
    {
        if (_count == 0)
        {
            return -1;
        }

        int low = 0, high = _count - 1;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (_offsets[mid] <= position)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        return low;
    }

    /// <summary>Places the content and makes the views match the cells in sight (only when the position or view size moved).</summary>
    private void Refresh()
    {
        float viewport = ViewportSize;
        if (_position == _laidPosition && viewport == _laidViewport)
        {
            return;
        }

        _laidPosition = _position;
        _laidViewport = viewport;
        PlaceContent();
        int first = -1, last = -2;
        if (_count > 0 && viewport > 0f)
        {
            first = IndexAt(_position);
            if (_offsets[first] + _sizes[first] <= _position && first < _count - 1)
            {
                first++;
            }

            last = IndexAt(_position + viewport);
            if (_offsets[last] >= _position + viewport && last > first)
            {
                last--;
            }
        }

        for (int i = _active.Count - 1; i >= 0; i--)
        {
            ListScrollerCellView view = _active[i];
            if (view.dataIndex < first || view.dataIndex > last)
            {
                _active.RemoveAt(i);
                Recycle(view);
            }
        }

        for (int index = first; index <= last; index++)
        {
            if (GetCellViewAtDataIndex(index) is null)
            {
                Show(index);
            }
        }

        StartDataIndex = first;
        EndDataIndex = last < first ? -1 : last;
    }

    private void Show(int index)
    {
        ListScrollerCellView view = Delegate!.GetCellView(this, index, index);
        view.dataIndex = index;
        view.cellIndex = index;
        view.active = true;
        _recycled.Remove(view);
        if (!ReferenceEquals(view.transform.parent, content.transform))
        {
            view.transform.SetParent(content.transform, worldPositionStays: false);
        }

        RectTransform rt = view.rectTransform;
        if (_scrollDirection == ScrollDirection.Vertical)
        {
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(1f, 1f);
            rt.pivot = new Vector2(0.5f, 1f);
            rt.anchoredPosition = new Vector2(0f, -_offsets[index]);
            rt.sizeDelta = new Vector2(0f, _sizes[index]);
        }
        else
        {
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = new Vector2(0f, 1f);
            rt.pivot = new Vector2(0f, 0.5f);
            rt.anchoredPosition = new Vector2(_offsets[index], 0f);
            rt.sizeDelta = new Vector2(_sizes[index], 0f);
        }

        view.gameObject.SetActive(true);
        _active.Add(view);
    }

    private void Recycle(ListScrollerCellView view)
    {
        try
        {
            cellViewWillRecycle?.Invoke(view);
        }
        catch (Exception e)
        {
            Log.Exception(e, "A list scroller's recycle listener");
        }

        view.active = false;
        view.dataIndex = -1;
        view.cellIndex = -1;
        if (!view.IsDestroyed)
        {
            view.gameObject.SetActive(false);
            _recycled.Add(view);
        }
    }

    private void PlaceContent()
    {
        RectTransform c = content;
        if (_scrollDirection == ScrollDirection.Vertical)
        {
            c.anchorMin = new Vector2(0f, 1f);
            c.anchorMax = Vector2.One;
            c.pivot = new Vector2(0.5f, 1f);
            c.sizeDelta = new Vector2(0f, ContentSize);
            c.anchoredPosition = new Vector2(0f, _position);
        }
        else
        {
            c.anchorMin = Vector2.Zero;
            c.anchorMax = new Vector2(0f, 1f);
            c.pivot = new Vector2(0f, 0.5f);
            c.sizeDelta = new Vector2(ContentSize, 0f);
            c.anchoredPosition = new Vector2(-_position, 0f);
        }
    }

    private RectTransform MakeContent()
    {
        var go = new GameObject("Content");
        go.transform.SetParent(transform, worldPositionStays: false);
        return go.AddComponent<RectTransform>();
    }
}

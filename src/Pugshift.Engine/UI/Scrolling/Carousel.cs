using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Tweening;

namespace Pugshift.Engine.UI;

/// <summary>
/// Cells on a line, placed by a normalised position: with the scroll <see cref="position"/> p
/// (in cells), cell i sits at <c>scrollOffset + (i - p) * cellInterval</c>. Dragging moves p; on
/// release it snaps to the nearest cell (one further for a flick), which becomes the selection.
/// With <see cref="loop"/> the cells wrap round. Only cells in sight have views, made from the
/// template and reused. Position and selection changes are reported.
/// </summary>
public sealed class Carousel : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SerializeField]
    private CarouselCell? _cellTemplate;

    [SerializeField]
    private float _cellInterval = 0.25f;

    [SerializeField]
    private float _scrollOffset = 0.5f;

    [SerializeField]
    private bool _loop;

    [SerializeField]
    private bool _horizontal = true;

    [SerializeField]
    private float _snapDuration = 0.3f;

    [SerializeField]
    private Ease _snapEase = Ease.OutCubic;

    private readonly List<CarouselCell> _cells = [];
    private readonly List<CarouselCell> _spare = [];
    private int _cellCount;
    private float _position;
    private float _laidPosition = float.NaN;
    private float _dragVelocity;
    private float _dragLast;
    private Tween? _tween;

    public CarouselCell? cellTemplate
    {
        get => _cellTemplate;
        set => _cellTemplate = value;
    }

    /// <summary>Normalised distance between neighbouring cells.</summary>
    public float cellInterval
    {
        get => _cellInterval;
        set => _cellInterval = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(cellInterval), value, "The interval must be positive.");
    }

    /// <summary>Normalised resting place of the selected cell.</summary>
    public float scrollOffset
    {
        get => _scrollOffset;
        set => _scrollOffset = value;
    }

    public bool loop
    {
        get => _loop;
        set => _loop = value;
    }

    public bool horizontal
    {
        get => _horizontal;
        set => _horizontal = value;
    }

    public float snapDuration
    {
        get => _snapDuration;
        set => _snapDuration = Math.Max(0f, value);
    }

    public Ease snapEase
    {
        get => _snapEase;
        set => _snapEase = value;
    }

    public int cellCount => _cellCount;

    /// <summary>The scroll position in cells: the selected cell's index when at rest.</summary>
    public float position => _position;

    /// <summary>The cell the carousel rests on or is moving to; -1 before it has cells.</summary>
    public int selectedIndex { get; private set; } = -1;

    public bool IsDragging { get; private set; }

    public bool IsScrolling => IsDragging || _tween is { IsActive: true };

    public UiEvent<float> onPositionChanged { get; } = new();

    public UiEvent<int> onSelectionChanged { get; } = new();

    public IReadOnlyList<CarouselCell> visibleCells => _cells;

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    /// <summary>Sets the number of data items; the views show them again.</summary>
    public void SetCellCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _cellCount = count;
        if (!_loop || count == 0)
        {
            _position = count == 0 ? 0f : Math.Clamp(_position, 0f, count - 1);
        }

        Refresh();
    }

    /// <summary>Every visible cell shows its data again.</summary>
    public void Refresh()
    {
        for (int i = _cells.Count - 1; i >= 0; i--)
        {
            Release(_cells[i]);
        }

        _cells.Clear();
        _laidPosition = float.NaN;
        Place();
    }

    /// <summary>Moves to a cell over <paramref name="duration"/> seconds (real time); it becomes the selection.</summary>
    public void ScrollTo(int index, float duration, Ease ease = Ease.OutCubic, Action? onComplete = null)
    {
        if (_cellCount == 0)
        {
            return;
        }

        _tween?.Kill();
        float target = NearestTarget(index);
        Select(Wrap(index));
        if (duration <= 0f)
        {
            SetPosition(target);
            onComplete?.Invoke();
            return;
        }

        _tween = Tweens.To(() => _position, SetPosition, target, duration, gameObject).SetEase(ease).SetUpdate(true)
            .OnComplete(() =>
            {
                SetPosition(NearestTarget(Wrap(index)));
                onComplete?.Invoke();
            });
    }

    public void JumpTo(int index) => ScrollTo(index, 0f);

    public void OnBeginDrag(PointerEventData eventData)
    {
        _tween?.Kill();
        IsDragging = true;
        _dragVelocity = 0f;
        _dragLast = _position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || _cellCount == 0)
        {
            return;
        }

        Canvas? canvas = gameObject.GetComponentInParent<Canvas>();
        RectTransform rt = rectTransform;
        Vector2 now = canvas?.ScreenToWorld(eventData.position) ?? eventData.position;
        Vector2 before = canvas?.ScreenToWorld(eventData.position - eventData.delta) ?? eventData.position - eventData.delta;
        if (float.IsNaN(now.X))
        {
            return;
        }

        Vector2 moved = rt.WorldToLocal(now) - rt.WorldToLocal(before);
        float length = _horizontal ? rt.rect.Width : rt.rect.Height;
        float along = _horizontal ? moved.X : -moved.Y;
        float cells = length > 0f ? -along / (length * _cellInterval) : 0f;
        float next = _position + cells;
        if (!_loop)
        {
            next = Math.Clamp(next, -0.5f, _cellCount - 0.5f);
        }

        SetPosition(next);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        IsDragging = false;
        if (_cellCount == 0)
        {
            return;
        }

        // A flick carries a little past the nearest cell; a slow release settles on the nearest.
        int target = (int)MathF.Round(_position + Math.Clamp(_dragVelocity * 0.1f, -1f, 1f));
        if (!_loop)
        {
            target = Math.Clamp(target, 0, _cellCount - 1);
        }

        ScrollTo(target, _snapDuration, _snapEase);
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);

    /// <summary>Drag speed is measured per frame, so a pointer held still releases without a flick.</summary>
    protected internal override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (IsDragging && dt > 0f)
        {
            _dragVelocity = Mathf.Lerp(_dragVelocity, (_position - _dragLast) / dt, 0.5f);
            _dragLast = _position;
        }
    }

    protected internal override void OnDisable()
    {
        _tween?.Kill();
        IsDragging = false;
    }

    private void Select(int index)
    {
        if (index != selectedIndex)
        {
            selectedIndex = index;
            onSelectionChanged.Invoke(index);
        }
    }

    private int Wrap(int index) => _loop && _cellCount > 0 ? ((index % _cellCount) + _cellCount) % _cellCount : Math.Clamp(index, 0, Math.Max(0, _cellCount - 1));

    /// <summary>The position showing <paramref name="index"/>; when looping, the copy of it nearest the current position.</summary>
    private float NearestTarget(int index)
    {
        if (!_loop)
        {
            return Math.Clamp(index, 0, _cellCount - 1);
        }

        return index + (MathF.Round((_position - index) / _cellCount) * _cellCount);
    }

    private void SetPosition(float value)
    {
        _position = value;
        Place();
    }

    private void Place()
    {
        if (_position == _laidPosition)
        {
            return;
        }

        _laidPosition = _position;
        int first = (int)MathF.Floor(_position - (_scrollOffset / _cellInterval)) - 1;
        int last = (int)MathF.Ceiling(_position + ((1f - _scrollOffset) / _cellInterval)) + 1;
        for (int i = _cells.Count - 1; i >= 0; i--)
        {
            CarouselCell cell = _cells[i];
            if (!InSpan(cell, first, last))
            {
                _cells.RemoveAt(i);
                Release(cell);
            }
        }

        for (int slot = first; slot <= last; slot++)
        {
            if (!_loop && (slot < 0 || slot >= _cellCount))
            {
                continue;
            }

            if (_cellCount == 0)
            {
                break;
            }

            CarouselCell cell = CellAt(slot) ?? Take(slot);
            cell.SetPosition(_scrollOffset + ((slot - _position) * _cellInterval));
        }

        onPositionChanged.Invoke(_position);
    }

    private bool InSpan(CarouselCell cell, int first, int last) => cell.Slot >= first && cell.Slot <= last;

    private CarouselCell? CellAt(int slot)
    {
        foreach (CarouselCell c in _cells)
        {
            if (c.Slot == slot)
            {
                return c;
            }
        }

        return null;
    }

    private CarouselCell Take(int slot)
    {
        CarouselCell cell;
        if (_spare.Count > 0)
        {
            cell = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            if (_cellTemplate is null)
            {
                throw new InvalidOperationException($"Carousel '{name}' has no cell template.");
            }

            GameObject copy = Instantiate(_cellTemplate.gameObject);
            copy.transform.SetParent(transform, worldPositionStays: false);
            cell = copy.GetComponent<CarouselCell>()!;
        }

        cell.carousel = this;
        cell.Slot = slot;
        cell.index = Wrap(slot);
        cell.gameObject.SetActive(true);
        _cells.Add(cell);
        cell.UpdateContent(cell.index);
        return cell;
    }

    private void Release(CarouselCell cell)
    {
        cell.index = -1;
        if (!cell.IsDestroyed)
        {
            cell.gameObject.SetActive(false);
            _spare.Add(cell);
        }
    }
}

using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// Base of everything a camera draws. While enabled on an active object it is in its world's
/// renderer list; each frame every camera whose culling mask holds its layer and whose view it
/// overlaps calls <see cref="Draw"/>. Farther renderers (larger z) draw first, then lower
/// <see cref="sortingOrder"/>.
/// </summary>
public abstract class Renderer : Component
{
    [SerializeField]
    private bool _enabled = true;

    [SerializeField]
    private int _sortingOrder;

    private RenderWorld? _world;
    private bool _tornDown;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                RefreshState();
            }
        }
    }

    /// <summary>Among renderers at the same z, higher orders draw on top.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Enabled on an active object, so cameras consider it.</summary>
    public bool isVisible => _world is not null;

    /// <summary>Some camera saw it in the last frame drawn; changes reach its <see cref="IVisibilityHandler"/>s.</summary>
    public bool isSeen { get; internal set; }

    /// <summary>The world-space box of what it draws (zero size when it draws nothing).</summary>
    public Bounds bounds
    {
        get
        {
            Vector3 position = transform.position;
            return TryGetWorldRect(out Rect r)
                ? new Bounds(new Vector3(r.Center, position.Z), new Vector3(r.Size, 0f))
                : new Bounds(position, Vector3.Zero);
        }
    }

    /// <summary>Index in the world's renderer list (for removal without a search).</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>The last frame a camera saw it in.</summary>
    internal int SeenFrame { get; set; } = -1;

    /// <summary>Registration order, the last tie-break of the draw order.</summary>
    internal long Sequence { get; set; }

    /// <summary>The world-space rectangle this frame's drawing covers; false when there is nothing to draw.</summary>
    protected internal abstract bool TryGetWorldRect(out Rect rect);

    /// <summary>Adds this renderer's commands, in world units, to the camera pass being built.</summary>
    protected internal abstract void Draw(DrawList list);

    internal override void RefreshState()
    {
        bool shouldDraw = !_tornDown && _enabled && gameObject.activeInHierarchy;
        if (shouldDraw && _world is null)
        {
            _world = RenderWorld.Current;
            _world.AddRenderer(this);
        }
        else if (!shouldDraw && _world is not null)
        {
            _world.RemoveRenderer(this);
            _world = null;
        }
    }

    internal override void Teardown()
    {
        _tornDown = true;
        RefreshState();
    }
}

using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Draws a character in the world at its object's transform (one skeleton unit is one world unit
/// at scale 1) and plays its clips, advanced once a frame after the game's updates while it is visible.
/// </summary>
public sealed class SkeletonRenderer : Renderer, ISkeletonRenderer, IAnimated
{
    [SerializeField]
    private string _skeletonPath = "";

    [SerializeField]
    private string _initialSkin = SkeletonData.DefaultSkinName;

    [SerializeField]
    private string _initialClip = "";

    [SerializeField]
    private bool _loop = true;

    [SerializeField]
    private float _timeScale = 1f;

    [SerializeField]
    private Color _color = Color.White;

    [SerializeField]
    private bool _flipX;

    [SerializeField]
    private SkeletonRenderer? _layerOf;

    [SerializeField]
    private int _firstSlot;

    [SerializeField]
    private int _slotCount = int.MaxValue;

    [SerializeField]
    private SkeletonData? _data;
    private SkeletonAnimation? _animation;
    private bool _created;

    /// <summary>The character file, a content path such as "characters/pug/pug.json".</summary>
    public string skeletonPath
    {
        get => _skeletonPath;
        set
        {
            _skeletonPath = value ?? "";
            _data = null;
            Reset();
        }
    }

    /// <summary>A character given directly instead of by file (generated or shared in code).</summary>
    public SkeletonData? skeletonData
    {
        get => _data ?? _animation?.Data;
        set
        {
            _data = value;
            Reset();
        }
    }

    /// <summary>Skin applied when the character is first shown.</summary>
    public string initialSkin
    {
        get => _initialSkin;
        set => _initialSkin = value ?? SkeletonData.DefaultSkinName;
    }

    /// <summary>Clip started when the character is first shown; empty shows the setup pose.</summary>
    public string initialClip
    {
        get => _initialClip;
        set => _initialClip = value ?? "";
    }

    public bool initialLoop
    {
        get => _loop;
        set => _loop = value;
    }

    public float initialTimeScale
    {
        get => _timeScale;
        set => _timeScale = value;
    }

    /// <summary>Tints every slot.</summary>
    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Mirrors the character about its origin (a right-facing character then faces left).</summary>
    public bool flipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    /// <summary>
    /// Shows another renderer's character, posed as that one plays it, instead of one of its own:
    /// with <see cref="firstSlot"/> and <see cref="slotCount"/> a character is split into layers at
    /// depths of their own, so something else can stand between them.
    /// </summary>
    public SkeletonRenderer? layerOf
    {
        get => _layerOf;
        set => _layerOf = ReferenceEquals(value, this) ? throw new ArgumentException("A renderer cannot be a layer of itself.", nameof(value)) : value;
    }

    /// <summary>The first slot drawn, counted from the back.</summary>
    public int firstSlot
    {
        get => _firstSlot;
        set => _firstSlot = Math.Max(value, 0);
    }

    /// <summary>How many slots are drawn from <see cref="firstSlot"/> (all the rest by default).</summary>
    public int slotCount
    {
        get => _slotCount;
        set => _slotCount = Math.Max(value, 0);
    }

    public SkeletonAnimation? animation
    {
        get
        {
            if (_layerOf is not null)
            {
                return _layerOf ? _layerOf.animation : null;
            }

            if (!_created)
            {
                _created = true;
                _animation = SkeletonSetup.Create(_data, _skeletonPath, _initialSkin, _initialClip, _loop, _timeScale, name);
            }

            return _animation;
        }
    }

    int IAnimated.AnimatedIndex { get; set; } = -1;

    /// <summary>A layer leaves the playing to the renderer it shows.</summary>
    void IAnimated.Advance(float deltaTime)
    {
        if (_layerOf is null)
        {
            animation?.Update(deltaTime);
        }
    }

    protected internal override bool TryGetWorldRect(out Rect rect)
    {
        if (animation is not { } a)
        {
            rect = default;
            return false;
        }

        return SkeletonDrawing.TryGetBounds(a.Skeleton, ToWorld(), _firstSlot, _slotCount, out rect);
    }

    protected internal override void Draw(DrawList list)
    {
        if (animation is { } a)
        {
            SkeletonDrawing.Draw(a.Skeleton, ToWorld(), _color, list, this, _firstSlot, _slotCount);
        }
    }

    internal override void RefreshState()
    {
        base.RefreshState();
        if (isVisible)
        {
            AnimationWorld.Current.Add(this);
        }
        else
        {
            AnimationWorld.Current.Remove(this);
        }
    }

    private Matrix3x2 ToWorld()
    {
        Matrix3x2 m = SkeletonDrawing.To2D(transform.localToWorldMatrix);
        return _flipX ? Matrix3x2.CreateScale(-1f, 1f) * m : m;
    }

    private void Reset()
    {
        _animation = null;
        _created = false;
    }
}

/*
 * Builds its playing character the first time animation is read, from the fields set by then, and
 * keeps it until the path or the data is assigned again. While enabled it sits in two lists:
 * through AnimationWorld its Advance moves the character on in time, and through ScreenSpace its
 * DrawScreenSpace hands the posed skeleton to SkeletonDrawing. Both go through animation, so
 * whichever comes first creates the character. Placement and alpha are asked for anew at each
 * draw, so they can change without rebuilding anything.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Draws a character over every camera, in screen pixels: placed by an <see cref="ICanvasPlacement"/>
/// on its object when there is one (a UI element), otherwise at its transform read as screen pixels
/// from the bottom-left, <see cref="pixelsPerUnit"/> pixels to a skeleton unit.
/// </summary>
public sealed class SkeletonCanvasRenderer : Behaviour, ISkeletonRenderer, IScreenSpaceDrawer, IAnimated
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
    private float _pixelsPerUnit = 100f;

    [SerializeField]
    private int _order;

    [SerializeField]
    private Color _color = Color.White;

    [SerializeField]
    private SkeletonData? _data;
    private SkeletonAnimation? _animation;
    private bool _created;

    public string skeletonPath
    {
        get => _skeletonPath;
        set
        {
            // A new path drops the data object and the running character, so the next read of
            // animation builds afresh. Setting skeletonData instead leaves the path as it is.
            _skeletonPath = value ?? "";
            _data = null;
            _created = false;
            _animation = null;
        }
    }

    public SkeletonData? skeletonData
    {
        // Data assigned directly wins; otherwise this is the data of a character already built.
        // Reading it does not build one, so it can be null until animation has been read.
        get => _data ?? _animation?.Data;
        set
        {
            _data = value;
            _created = false;
            _animation = null;
        }
    }

    public string initialSkin
    {
        get => _initialSkin;
        // Read only when the character is built. To change a running one, call SetSkin on its
        // animation.
        set => _initialSkin = value ?? SkeletonData.DefaultSkinName;
    }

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

    /// <summary>Screen pixels per skeleton unit when no UI element places the character.</summary>
    public float pixelsPerUnit
    {
        get => _pixelsPerUnit;
        set => _pixelsPerUnit = value;
    }

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    public int screenSpaceOrder
    {
        // A placement on the object decides the order, and the stored value counts only without
        // one.
        get => GetComponent<ICanvasPlacement>()?.screenSpaceOrder ?? _order;
        set => _order = value;
    }

    public SkeletonAnimation? animation
    {
        get
        {
            if (!_created)
            {
                // Set before the call so that a null result is remembered too: a character that
                // could not be made is not tried again at every update and draw, only after the
                // path or data is set.
                _created = true;
                _animation = SkeletonSetup.Create(_data, _skeletonPath, _initialSkin, _initialClip, _loop, 1f, name);
            }

            return _animation;
        }
    }

    int IAnimated.AnimatedIndex { get; set; } = -1;

    void IAnimated.Advance(float deltaTime) => animation?.Update(deltaTime);

    public void DrawScreenSpace(DrawList list)
    {
        if (animation is { } a && TryGetToScreen(out Matrix3x2 toScreen, out float alpha) && alpha > 0f)
        {
            SkeletonDrawing.Draw(a.Skeleton, toScreen, _color * new Color(1f, 1f, 1f, alpha), list, this);
        }
    }

    protected internal override void OnEnable()
    {
        ScreenSpace.Register(this);
        AnimationWorld.Current.Add(this);
    }

    protected internal override void OnDisable()
    {
        ScreenSpace.Unregister(this);
        AnimationWorld.Current.Remove(this);
    }

    private bool TryGetToScreen(out Matrix3x2 toScreen, out float alpha)
    {
        if (GetComponent<ICanvasPlacement>() is { } placement)
        {
            // The placement supplies both alpha and matrix; when it returns false nothing is
            // drawn.
            alpha = placement.alpha;
            return placement.TryGetSkeletonToScreen(out toScreen);
        }

        alpha = 1f;
        // Row vectors apply the left matrix first: units become pixels, then the transform acts on
        // pixels. At 100 pixels per unit, with the object scaled by 2 and placed at (50, 0), point
        // (1, 2) lands on (250, 400).
        toScreen = Matrix3x2.CreateScale(_pixelsPerUnit) * SkeletonDrawing.To2D(transform.localToWorldMatrix);
        return true;
    }
}

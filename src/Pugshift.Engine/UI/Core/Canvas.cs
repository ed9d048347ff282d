using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the screen: its units are those of the
/// reference resolution (1920x1080), scaled to the screen by matching its width, its height or a
/// blend of both (<see cref="matchWidthOrHeight"/>), and it is drawn after every camera in
/// <see cref="sortingOrder"/>, then hierarchy order. A world-space canvas is a rectangle in the
/// world (its own size and transform) drawn by the cameras. A canvas inside another draws on its own
/// in its own sort order but is laid out by the outer one.
/// </summary>
public sealed class Canvas : Behaviour, IScreenSpaceDrawer
{
    [SerializeField]
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    [SerializeField]
    private int _sortingOrder;

    [SerializeField]
    private Vector2 _referenceResolution = new(1920f, 1080f);

    [SerializeField]
    private float _matchWidthOrHeight;

    private UiSystem? _system;
    private bool _registeredScreen;
    private WorldCanvasRenderer? _worldRenderer;

    public CanvasRenderMode renderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            if (isActiveAndEnabled)
            {
                Register();
            }
        }
    }

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            if (_worldRenderer is not null)
            {
                _worldRenderer.sortingOrder = value;
            }
        }
    }

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = value.X > 0f && value.Y > 0f ? value : throw new ArgumentOutOfRangeException(nameof(referenceResolution), value, "Both sides must be positive.");
    }

    /// <summary>The player's size for every screen canvas of the world, on top of fitting the screen (1 is the design size).</summary>
    public static float uiScale
    {
        get => RenderWorld.Current.UiScale;
        set => RenderWorld.Current.UiScale = value;
    }

    /// <summary>0 scales by the width, 1 by the height, between blends the two (logarithmically).</summary>
    public float matchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit (1 for a world-space canvas).</summary>
    public float scaleFactor { get; private set; } = 1f;

    /// <summary>The camera that turns screen points into world points for a world-space canvas (the main camera if none).</summary>
    public Camera? worldCamera { get; set; }

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    /// <summary>True for a canvas with no rectangle above it: it lays out its tree.</summary>
    public bool isRootCanvas => transform.parent?.gameObject.GetComponent<RectTransform>() is null;

    /// <summary>The root canvas this one lies in (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas root = this;
            for (Transform? t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is { } c)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    int IScreenSpaceDrawer.screenSpaceOrder => _sortingOrder;

    /// <summary>Runs the layout of every canvas now (after changing sizes in code, before reading corners).</summary>
    public static void ForceUpdateCanvases() => UiSystem.Current.UpdateLayouts();

    void IScreenSpaceDrawer.DrawScreenSpace(DrawList list)
    {
        if (isRootCanvas)
        {
            CanvasLayout.Update(this);
        }

        CanvasDrawer.Draw(this, list);
    }

    /// <summary>Screen point (pixels from the bottom-left) to the world space its elements live in.</summary>
    internal Vector2 ScreenToWorld(Vector2 screenPoint)
    {
        if (_renderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            return screenPoint;
        }

        Camera? camera = worldCamera ?? Camera.main;
        if (camera is null)
        {
            return new Vector2(float.NaN, float.NaN);
        }

        Vector3 world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Sizes and places the root of a screen-space canvas over the screen, larger or smaller by the player's UI scale.</summary>
    internal void FitToScreen(int screenWidth, int screenHeight, float uiScale)
    {
        if (_renderMode != CanvasRenderMode.ScreenSpaceOverlay || !isRootCanvas)
        {
            scaleFactor = 1f;
            return;
        }

        float logWidth = MathF.Log2(screenWidth / _referenceResolution.X);
        float logHeight = MathF.Log2(screenHeight / _referenceResolution.Y);
        float scale = MathF.Pow(2f, logWidth + ((logHeight - logWidth) * _matchWidthOrHeight)) * uiScale;
        scaleFactor = scale;
        RectTransform rt = rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = new Vector2(screenWidth / scale, screenHeight / scale);
        Vector3 position = new(screenWidth * rt.pivot.X, screenHeight * rt.pivot.Y, 0f);
        if (transform.localPosition != position)
        {
            transform.localPosition = position;
        }

        var scale3 = new Vector3(scale, scale, 1f);
        if (transform.localScale != scale3)
        {
            transform.localScale = scale3;
        }

        if (transform.localRotation != Quaternion.Identity)
        {
            transform.localRotation = Quaternion.Identity;
        }
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);

    protected internal override void OnEnable() => Register();

    protected internal override void OnDisable() => Unregister();

    private void Register()
    {
        Unregister();
        _system = UiSystem.Current;
        _system.AddCanvas(this);
        if (_renderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            ScreenSpace.Register(this);
            _registeredScreen = true;
        }
        else
        {
            _worldRenderer = gameObject.GetComponent<WorldCanvasRenderer>() ?? gameObject.AddComponent<WorldCanvasRenderer>();
            _worldRenderer.enabled = true;
            _worldRenderer.sortingOrder = _sortingOrder;
        }
    }

    private void Unregister()
    {
        _system?.RemoveCanvas(this);
        _system = null;
        if (_registeredScreen)
        {
            ScreenSpace.Unregister(this);
            _registeredScreen = false;
        }

        if (_worldRenderer is not null)
        {
            _worldRenderer.enabled = false;
            _worldRenderer = null;
        }
    }
}

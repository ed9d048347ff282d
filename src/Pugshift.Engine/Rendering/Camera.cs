using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// An orthographic camera. It shows <see cref="orthographicSize"/> world units above and below
/// its position, in its <see cref="rect"/> of the screen (or of <see cref="targetTexture"/>), and
/// draws the renderers whose layer is in <see cref="cullingMask"/>. Cameras draw in order of
/// <see cref="depth"/>, those with a target texture before all others.
/// </summary>
/// <remarks>Screen points are pixels from the bottom-left corner of the target, y up.</remarks>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [SerializeField]
    private float _orthographicSize = 5f;

    [SerializeField]
    private Color _backgroundColor = new(0.19f, 0.3f, 0.47f);

    [SerializeField]
    private CameraClearFlags _clearFlags = CameraClearFlags.SolidColor;

    [SerializeField]
    private int _cullingMask = -1;

    [SerializeField]
    private float _depth;

    [SerializeField]
    private Rect _rect = new(0f, 0f, 1f, 1f);

    [SerializeField]
    private RenderTexture? _targetTexture;

    private RenderWorld? _world;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? main
    {
        get
        {
            IReadOnlyList<Camera> cameras = RenderWorld.Current.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].CompareTag(MainCameraTag))
                {
                    return cameras[i];
                }
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public static Camera[] allCameras => [.. RenderWorld.Current.Cameras];

    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Orthographic size of '{name}' must be positive.");
            }

            _orthographicSize = value;
        }
    }

    /// <summary>Always true: the engine draws 2D only.</summary>
    public bool orthographic => true;

    public Color backgroundColor
    {
        get => _backgroundColor;
        set => _backgroundColor = value;
    }

    public CameraClearFlags clearFlags
    {
        get => _clearFlags;
        set => _clearFlags = value;
    }

    /// <summary>Bits over <see cref="GameObject.layer"/>; -1 shows every layer.</summary>
    public int cullingMask
    {
        get => _cullingMask;
        set => _cullingMask = value;
    }

    public float depth
    {
        get => _depth;
        set => _depth = value;
    }

    /// <summary>The viewport as fractions of the target, from the bottom-left; clamped to 0..1.</summary>
    public Rect rect
    {
        get => _rect;
        set
        {
            float x = Math.Clamp(value.X, 0f, 1f);
            float y = Math.Clamp(value.Y, 0f, 1f);
            _rect = new Rect(x, y, Math.Clamp(value.Width, 0f, 1f - x), Math.Clamp(value.Height, 0f, 1f - y));
        }
    }

    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture
    {
        get => _targetTexture;
        set => _targetTexture = value;
    }

    /// <summary>The viewport in target pixels, from the bottom-left.</summary>
    public Rect pixelRect
    {
        get
        {
            PixelRect p = ViewportPixels(out _, out int targetHeight);
            return new Rect(p.X, targetHeight - p.Y - p.Height, p.Width, p.Height);
        }
    }

    public int pixelWidth => ViewportPixels(out _, out _).Width;

    public int pixelHeight => ViewportPixels(out _, out _).Height;

    public float aspect
    {
        get
        {
            PixelRect p = ViewportPixels(out _, out _);
            return p.Height > 0 ? (float)p.Width / p.Height : 1f;
        }
    }

    /// <summary>Registration order in its world, the tie-break between cameras of equal depth.</summary>
    internal long Sequence { get; set; }

    /// <summary>Drawn in the next frame's picture whether enabled or not, once, without laying out the UI it sees.</summary>
    internal bool RenderOnceRequested { get; set; }

    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        Matrix3x2 toPixels = WorldToTargetPixels(out _, out int targetHeight);
        Vector2 p = Vector2.Transform(new Vector2(position.X, position.Y), toPixels);
        return new Vector3(p.X, targetHeight - p.Y, position.Z - transform.position.Z);
    }

    /// <summary>The world point under a screen point; its z is the camera's z plus the point's z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        Matrix3x2 toPixels = WorldToTargetPixels(out _, out int targetHeight);
        Matrix3x2.Invert(toPixels, out Matrix3x2 toWorld);
        Vector2 w = Vector2.Transform(new Vector2(position.X, targetHeight - position.Y), toWorld);
        return new Vector3(w.X, w.Y, transform.position.Z + position.Z);
    }

    /// <summary>0..1 across the viewport, from its bottom-left.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Vector3 screen = WorldToScreenPoint(position);
        Rect p = pixelRect;
        return new Vector3(SafeRatio(screen.X - p.X, p.Width), SafeRatio(screen.Y - p.Y, p.Height), screen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        Rect p = pixelRect;
        return ScreenToWorldPoint(new Vector3(p.X + (position.X * p.Width), p.Y + (position.Y * p.Height), position.Z));
    }

    /// <summary>Maps world x, y to target pixels (origin top-left, y down), the space of the draw list.</summary>
    internal Matrix3x2 WorldToTargetPixels(out PixelRect viewport, out int targetHeight)
    {
        viewport = ViewportPixels(out _, out targetHeight);
        float pixelsPerUnit = viewport.Height / (2f * _orthographicSize);
        Vector3 position = transform.position;
        Vector3 right = transform.right;
        float angle = MathF.Atan2(right.Y, right.X);
        return Matrix3x2.CreateTranslation(-position.X, -position.Y)
            * Matrix3x2.CreateRotation(-angle)
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(viewport.X + (viewport.Width * 0.5f), viewport.Y + (viewport.Height * 0.5f));
    }

    internal PixelRect ViewportPixels(out int targetWidth, out int targetHeight)
    {
        RenderWorld world = _world ?? RenderWorld.Current;
        targetWidth = _targetTexture?.width ?? world.ScreenWidth;
        targetHeight = _targetTexture?.height ?? world.ScreenHeight;
        int x = (int)MathF.Round(_rect.X * targetWidth);
        int right = (int)MathF.Round(_rect.XMax * targetWidth);
        int bottomUp = (int)MathF.Round(_rect.Y * targetHeight);
        int topUp = (int)MathF.Round(_rect.YMax * targetHeight);
        return new PixelRect(x, targetHeight - topUp, right - x, topUp - bottomUp);
    }

    protected internal override void OnEnable()
    {
        _world = RenderWorld.Current;
        _world.AddCamera(this);
    }

    protected internal override void OnDisable() => _world?.RemoveCamera(this);

    private static float SafeRatio(float a, float b) => b == 0f ? 0f : a / b;
}

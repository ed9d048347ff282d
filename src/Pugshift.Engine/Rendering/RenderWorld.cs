using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// The rendering state of one engine world: its cameras, renderers, screen-space drawers,
/// texture and font caches, the screen size and the draw list. A fresh runtime gets a fresh one.
/// </summary>
internal sealed class RenderWorld
{
    public const int DefaultScreenWidth = 1280;
    public const int DefaultScreenHeight = 720;

    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<(IScreenSpaceDrawer Drawer, long Sequence)> _drawers = [];
    private readonly List<Camera> _renderOnce = [];
    private readonly List<RenderTexture> _released = [];
    private readonly DrawListBuilder _builder;
    private long _nextSequence;
    private Font? _defaultFont;

    private float _uiScale = 1f;

    private RenderWorld()
    {
        _builder = new DrawListBuilder(this);
    }

    public static RenderWorld Current => Of(EngineRuntime.Current);

    public int ScreenWidth { get; private set; } = DefaultScreenWidth;

    public int ScreenHeight { get; private set; } = DefaultScreenHeight;

    /// <summary>The player's size for the UI: screen canvases scale by it on top of fitting the screen (1 is the design size).</summary>
    public float UiScale
    {
        get => _uiScale;
        set => _uiScale = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(UiScale), value, "The UI scale must be above 0.");
    }

    public DrawList DrawList { get; } = new();

    public TextureCache Textures { get; } = new();

    public FontCache Fonts { get; } = new();

    public Font DefaultFont => _defaultFont ??= Fonts.Get(ContentRoot.ResolveFile(Font.DefaultPath) ?? Font.DefaultPath, GlyphRange.European);

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Cameras asked to draw once in the next list, enabled or not.</summary>
    public IReadOnlyList<Camera> RenderOnce => _renderOnce;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public IReadOnlyList<(IScreenSpaceDrawer Drawer, long Sequence)> ScreenSpaceDrawers => _drawers;

    public static RenderWorld Of(EngineRuntime runtime) => runtime.Services.GetOrAdd(static () => new RenderWorld());

    /// <summary>The window's drawable size; a minimised window's 0x0 is ignored so views keep their last size.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width > 0 && height > 0)
        {
            ScreenWidth = width;
            ScreenHeight = height;
            Screen.SetSize(width, height);
        }
    }

    /// <summary>Builds this frame's draw list from the enabled cameras, renderers and screen-space drawers.</summary>
    public DrawList Build()
    {
        _builder.Build(DrawList, Time.frameCount);
        foreach (Camera c in _renderOnce)
        {
            c.RenderOnceRequested = false;
        }

        _renderOnce.Clear();
        DrawList.AddReleased(_released);
        _released.Clear();
        return DrawList;
    }

    public void RequestRenderOnce(Camera camera)
    {
        if (!camera.RenderOnceRequested)
        {
            camera.RenderOnceRequested = true;
            _renderOnce.Add(camera);
        }
    }

    public void Release(RenderTexture texture)
    {
        if (!_released.Contains(texture))
        {
            _released.Add(texture);
        }
    }

    public long NextSequence() => ++_nextSequence;

    public void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            camera.Sequence = NextSequence();
            _cameras.Add(camera);
        }
    }

    public void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    public void AddRenderer(Renderer renderer)
    {
        renderer.WorldIndex = _renderers.Count;
        renderer.Sequence = NextSequence();
        _renderers.Add(renderer);
    }

    /// <summary>Swap-remove: order among renderers comes from their sequence numbers, not the list.</summary>
    public void RemoveRenderer(Renderer renderer)
    {
        int index = renderer.WorldIndex;
        if (index < 0 || index >= _renderers.Count || !ReferenceEquals(_renderers[index], renderer))
        {
            return;
        }

        int last = _renderers.Count - 1;
        Renderer moved = _renderers[last];
        _renderers[index] = moved;
        moved.WorldIndex = index;
        _renderers.RemoveAt(last);
        renderer.WorldIndex = -1;
    }

    public void AddScreenSpaceDrawer(IScreenSpaceDrawer drawer)
    {
        foreach ((IScreenSpaceDrawer d, _) in _drawers)
        {
            if (ReferenceEquals(d, drawer))
            {
                return;
            }
        }

        _drawers.Add((drawer, NextSequence()));
    }

    public void RemoveScreenSpaceDrawer(IScreenSpaceDrawer drawer) =>
        _drawers.RemoveAll(entry => ReferenceEquals(entry.Drawer, drawer));
}

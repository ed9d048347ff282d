using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// Everything one frame draws, as plain data: camera passes in drawing order, each with its
/// commands and effects. The headless backend keeps it for tests; the desktop backend executes it.
/// Buffers are reused from frame to frame, so a steady scene allocates nothing here.
/// </summary>
/// <remarks>
/// Renderers add commands in the space of the pass being built (world units for a camera,
/// screen pixels from the bottom-left for the screen-space pass); the list stores them in
/// target pixels from the top-left, the way the GPU backend wants them.
/// </remarks>
public sealed partial class DrawList
{
    private RenderPass[] _passes = new RenderPass[4];
    private DrawCommand[] _commands = new DrawCommand[256];
    private Vector2[] _points = new Vector2[64];
    private EffectPass[] _effects = new EffectPass[4];
    private int _passCount;
    private int _commandCount;
    private int _pointCount;
    private int _effectCount;

    private bool _passOpen;
    private RenderPass _pass;
    private Matrix3x2 _toPixels;
    private int _openLine = -1;
    private readonly List<RenderTexture> _released = [];

    /// <summary>The list the current world built last.</summary>
    public static DrawList Current => RenderWorld.Current.DrawList;

    /// <summary>
    /// The part of the open pass's space that its viewport shows, as an axis-aligned rectangle (in
    /// world units for a camera, a turned camera's view enclosed): renderers with many parts, such
    /// as a tilemap, draw only the parts inside it.
    /// </summary>
    public Rect VisibleRect { get; private set; }

    /// <summary>The frame this list was built in (0 before the first render).</summary>
    public int FrameCount { get; private set; }

    /// <summary>False while a camera drawn with <see cref="CameraExtensions.RenderWithoutUIUpdate"/> is open: world canvases draw as last laid out.</summary>
    public bool LaysOutUi { get; internal set; } = true;

    /// <summary>Render textures given up since the last list: the backend frees their GPU copies after drawing this one.</summary>
    public IReadOnlyList<RenderTexture> ReleasedTextures => _released;

    public ReadOnlySpan<RenderPass> Passes => _passes.AsSpan(0, _passCount);

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, _pointCount);

    public ReadOnlySpan<EffectPass> Effects => _effects.AsSpan(0, _effectCount);

    public ReadOnlySpan<DrawCommand> CommandsOf(in RenderPass pass) => _commands.AsSpan(pass.FirstCommand, pass.CommandCount);

    public ReadOnlySpan<EffectPass> EffectsOf(in RenderPass pass) => _effects.AsSpan(pass.FirstEffect, pass.EffectCount);

    public ReadOnlySpan<Vector2> PointsOf(in DrawCommand line) => _points.AsSpan(line.FirstPoint, line.PointCount);

    /// <summary>Adds a textured quad; <paramref name="source"/> is in texture pixels from the top-left and may pass the border when <paramref name="wrap"/> repeats.</summary>
    public void AddQuad(Texture texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color, object? owner, TextureWrap wrap = TextureWrap.Clamp)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ref DrawCommand c = ref NextCommand(DrawCommandKind.Quad, color, owner);
        c.Texture = texture;
        c.Source = source;
        c.Wrap = wrap;
        c.TopLeft = Vector2.Transform(topLeft, _toPixels);
        c.TopRight = Vector2.Transform(topRight, _toPixels);
        c.BottomRight = Vector2.Transform(bottomRight, _toPixels);
        c.BottomLeft = Vector2.Transform(bottomLeft, _toPixels);
    }

    /// <summary>Starts a line strip; add its points with <see cref="AddLinePoint"/> and close it with <see cref="EndLineStrip"/>.</summary>
    public void BeginLineStrip(float width, Color color, object? owner)
    {
        if (_openLine >= 0)
        {
            throw new InvalidOperationException("A line strip is already open.");
        }

        ref DrawCommand c = ref NextCommand(DrawCommandKind.LineStrip, color, owner);
        c.Width = width * ScaleOf(Vector2.UnitY);
        c.FirstPoint = _pointCount;
        _openLine = _commandCount - 1;
    }

    public void AddLinePoint(Vector2 point)
    {
        if (_openLine < 0)
        {
            throw new InvalidOperationException("No line strip is open.");
        }

        if (_pointCount == _points.Length)
        {
            Array.Resize(ref _points, _points.Length * 2);
        }

        _points[_pointCount++] = Vector2.Transform(point, _toPixels);
        _commands[_openLine].PointCount++;
    }

    /// <summary>Closes the strip; one with fewer than two points is dropped.</summary>
    public void EndLineStrip()
    {
        if (_openLine < 0)
        {
            throw new InvalidOperationException("No line strip is open.");
        }

        if (_commands[_openLine].PointCount < 2)
        {
            _pointCount = _commands[_openLine].FirstPoint;
            _commands[_openLine] = default;
            _commandCount--;
        }

        _openLine = -1;
    }

    /// <summary>Adds text; <paramref name="size"/> is the line height and <paramref name="rotationDegrees"/> turns counter-clockwise.</summary>
    public void AddText(Font font, string text, Vector2 position, float size, float rotationDegrees, TextAnchor anchor, Color color, object? owner)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(text);
        ref DrawCommand c = ref NextCommand(DrawCommandKind.Text, color, owner);
        float radians = rotationDegrees * Mathf.Deg2Rad;
        Vector2 direction = Vector2.TransformNormal(new Vector2(MathF.Cos(radians), MathF.Sin(radians)), _toPixels);
        c.Font = font;
        c.Text = text;
        c.Position = Vector2.Transform(position, _toPixels);
        c.Size = size * ScaleOf(Vector2.UnitY);
        c.Rotation = MathF.Atan2(direction.Y, direction.X) * Mathf.Rad2Deg;
        c.Anchor = anchor;
    }

    /// <summary>The first command a component added this frame, for tests and tools.</summary>
    public bool TryFind(object owner, out DrawCommand command)
    {
        foreach (ref readonly DrawCommand c in Commands)
        {
            if (ReferenceEquals(c.Owner, owner))
            {
                command = c;
                return true;
            }
        }

        command = default;
        return false;
    }

    internal void Reset(int frame)
    {
        Array.Clear(_commands, 0, _commandCount);
        Array.Clear(_passes, 0, _passCount);
        Array.Clear(_effects, 0, _effectCount);
        _passCount = 0;
        _commandCount = 0;
        _pointCount = 0;
        _effectCount = 0;
        _passOpen = false;
        _openLine = -1;
        VisibleRect = default;
        FrameCount = frame;
        LaysOutUi = true;
        _released.Clear();
    }

    internal void AddReleased(IEnumerable<RenderTexture> textures) => _released.AddRange(textures);

    /// <summary>
    /// Opens a pass; commands added until <see cref="EndPass"/> are mapped to pixels by
    /// <paramref name="toPixels"/>, and <paramref name="visible"/> (pass space) is what the viewport shows.
    /// </summary>
    internal void BeginPass(Camera? camera, RenderTexture? target, int targetWidth, int targetHeight, PixelRect viewport, bool clear, Color clearColor, Matrix3x2 toPixels, Rect visible)
    {
        if (_passOpen)
        {
            throw new InvalidOperationException("A render pass is already open.");
        }

        _passOpen = true;
        _toPixels = toPixels;
        VisibleRect = visible;
        _pass = new RenderPass(camera, target, targetWidth, targetHeight, viewport, clear, clearColor, _commandCount, 0, _effectCount, 0);
    }

    internal void AddEffect(string shaderName, ScreenEffect effect)
    {
        if (_effectCount == _effects.Length)
        {
            Array.Resize(ref _effects, _effects.Length * 2);
        }

        _effects[_effectCount++] = new EffectPass(shaderName, effect);
    }

    internal void EndPass()
    {
        if (_openLine >= 0)
        {
            EndLineStrip();
        }

        if (_passCount == _passes.Length)
        {
            Array.Resize(ref _passes, _passes.Length * 2);
        }

        _passes[_passCount++] = _pass with
        {
            CommandCount = _commandCount - _pass.FirstCommand,
            EffectCount = _effectCount - _pass.FirstEffect,
        };
        _passOpen = false;
    }

    private ref DrawCommand NextCommand(DrawCommandKind kind, Color color, object? owner)
    {
        if (!_passOpen)
        {
            throw new InvalidOperationException("Draw commands can only be added while the frame is being rendered.");
        }

        if (_commandCount == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        ref DrawCommand c = ref _commands[_commandCount++];
        c = default;
        c.Kind = kind;
        c.Color = color;
        c.Owner = owner;
        return ref c;
    }

    private float ScaleOf(Vector2 unit) => Vector2.TransformNormal(unit, _toPixels).Length();
}

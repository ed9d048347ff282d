using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;

namespace Pugshift.Game.World.View;

/// <summary>
/// On the gameplay camera: floor pieces and gateways that leave the camera's box sideways are
/// switched off, so their colliders and drawing cost nothing, and come back as the box reaches
/// them. The box is the camera's view grown by <see cref="Margin"/> on each side. A piece the box
/// covers across but not up or down keeps its state, so one switched off stays off until the
/// camera comes close. Pieces stand still: once measured, each is filed by x in stretches of
/// <see cref="StretchWidth"/>, and a frame looks only at the stretches the box covers and at the
/// pieces that are on, so a long level's far ground costs nothing.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class CameraRenderer : Behaviour
{
    public const string FloorTag = "Floor";
    public const string GatewayTag = "Gateway";
    public const string NoBoxMessage = "no Box col";

    /// <summary>World units of x per stretch the pieces are filed in.</summary>
    public const float StretchWidth = 16f;

    private readonly List<Piece> _pieces = [];
    private readonly Dictionary<int, List<Piece>> _stretches = [];
    private readonly List<Piece> _unfiled = [];
    private List<Piece> _on = [];
    private List<Piece> _onNext = [];
    private int _look;
    private Camera? _camera;
    private LevelManager? _levels;
    private bool _reportedNoBox;

    /// <summary>World units added to the view on each side, so a piece is on before it comes into sight.</summary>
    public Vector2 Margin { get; set; } = new(3f, 2f);

    public IReadOnlyCollection<GameObject> Floor => [.. _pieces.Where(p => !p.Object.IsDestroyed).Select(p => p.Object)];

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        _levels = world.Find<LevelManager>();
        if (_levels is not null)
        {
            _levels.LevelLoaded += LevelLoaded;
        }

        Collect();
    }

    protected override void OnDestroy()
    {
        if (_levels is not null)
        {
            _levels.LevelLoaded -= LevelLoaded;
        }
    }

    /// <summary>Adds the tagged objects that exist now (floor first, then gateways), keeping those already known and dropping destroyed ones.</summary>
    public void Collect()
    {
        _pieces.RemoveAll(p => p.Object.IsDestroyed);
        foreach (string tag in (string[])[FloorTag, GatewayTag])
        {
            foreach (GameObject go in GameObject.FindGameObjectsWithTag(tag))
            {
                if (!_pieces.Exists(p => ReferenceEquals(p.Object, go)))
                {
                    var piece = new Piece(go, Time.frameCount);
                    _pieces.Add(piece);
                    _unfiled.Add(piece);
                }
            }
        }
    }

    /// <summary>After the camera has moved for the frame.</summary>
    protected override void LateUpdate()
    {
        if (_camera is null)
        {
            if (!_reportedNoBox)
            {
                _reportedNoBox = true;
                Log.Warning(NoBoxMessage);
            }

            return;
        }

        Vector3 centre = transform.position;
        var extents = new Vector2((_camera.orthographicSize * _camera.aspect) + Margin.X, _camera.orthographicSize + Margin.Y);
        Vector2 boxMin = new Vector2(centre.X, centre.Y) - extents, boxMax = new Vector2(centre.X, centre.Y) + extents;
        _look++;
        _onNext.Clear();
        for (int i = _unfiled.Count - 1; i >= 0; i--)
        {
            Piece piece = _unfiled[i];
            if (Judge(piece, boxMin, boxMax) && piece.Measured is { } b)
            {
                File(piece, b);
                _unfiled.RemoveAt(i);
            }
            else if (piece.Object.IsDestroyed)
            {
                _unfiled.RemoveAt(i);
            }
        }

        for (int stretch = StretchOf(boxMin.X); stretch <= StretchOf(boxMax.X); stretch++)
        {
            if (_stretches.TryGetValue(stretch, out List<Piece>? filed))
            {
                foreach (Piece piece in filed)
                {
                    Judge(piece, boxMin, boxMax);
                }
            }
        }

        // Those on last frame and out of the box now are switched off here.
        foreach (Piece piece in _on)
        {
            Judge(piece, boxMin, boxMax);
        }

        (_on, _onNext) = (_onNext, _on);
    }

    private static int StretchOf(float x) => (int)MathF.Floor(x / StretchWidth);

    /// <summary>Switches the piece by the box, once a frame; false while it cannot be filed yet (new this frame, or it measured nothing).</summary>
    private bool Judge(Piece piece, Vector2 boxMin, Vector2 boxMax)
    {
        if (piece.Object.IsDestroyed || piece.Look == _look)
        {
            return false;
        }

        // A piece found this frame has not started yet: switched off now, it would miss the
        // set-up its own Start does (a block picks its tiles there) until it came back.
        if (piece.FoundInFrame >= Time.frameCount)
        {
            return false;
        }

        piece.Look = _look;
        Bounds b = piece.Measure();
        bool across = b.Min.X <= boxMax.X && b.Max.X >= boxMin.X;
        bool upDown = b.Min.Y <= boxMax.Y && b.Max.Y >= boxMin.Y;
        if (!across)
        {
            piece.Object.SetActive(false);
        }
        else if (upDown)
        {
            piece.Object.SetActive(true);
        }

        if (piece.Object.activeSelf)
        {
            _onNext.Add(piece);
        }

        return b.Size != Vector3.Zero;
    }

    private void File(Piece piece, Bounds b)
    {
        for (int stretch = StretchOf(b.Min.X); stretch <= StretchOf(b.Max.X); stretch++)
        {
            if (!_stretches.TryGetValue(stretch, out List<Piece>? filed))
            {
                _stretches[stretch] = filed = [];
            }

            filed.Add(piece);
        }
    }

    private void LevelLoaded(LevelConfiguration level, LevelSceneData data) => Collect();

    /// <summary>
    /// A tagged object and its last measured box: its colliders' or, with none that has a size, its
    /// renderers' (a tilemap not yet filled, or a switched-off collider, measures nothing). The box
    /// is measured each frame the object is on and kept while it is off, so a piece is judged by
    /// all of itself wherever its position is.
    /// </summary>
    private sealed class Piece(GameObject go, int foundInFrame)
    {
        private Collider2D[]? _colliders;
        private Renderer[]? _renderers;
        private Bounds? _bounds;

        public GameObject Object { get; } = go;

        public int FoundInFrame { get; } = foundInFrame;

        /// <summary>The frame's look that last judged the piece.</summary>
        public int Look { get; set; }

        /// <summary>The box last measured, if any.</summary>
        public Bounds? Measured => _bounds;

        public Bounds Measure()
        {
            if (Object.activeInHierarchy || _bounds is null)
            {
                _colliders ??= Object.GetComponentsInChildren<Collider2D>(includeInactive: true);
                _renderers ??= Object.GetComponentsInChildren<Renderer>(includeInactive: true);
                _bounds = Union(_colliders, static c => c.bounds)
                    ?? Union(_renderers, static r => r.bounds)
                    ?? new Bounds(Object.transform.position, Vector3.Zero);
            }

            return _bounds.Value;
        }

        private static Bounds? Union<T>(T[] parts, Func<T, Bounds> measure)
            where T : Component
        {
            Vector3? min = null, max = null;
            foreach (T part in parts)
            {
                if (part.IsDestroyed)
                {
                    continue;
                }

                Bounds b = measure(part);
                if (b.Size == Vector3.Zero)
                {
                    continue;
                }

                min = min is null ? b.Min : Vector3.Min(min.Value, b.Min);
                max = max is null ? b.Max : Vector3.Max(max.Value, b.Max);
            }

            return min is null ? null : new Bounds((min.Value + max!.Value) * 0.5f, max.Value - min.Value);
        }
    }
}

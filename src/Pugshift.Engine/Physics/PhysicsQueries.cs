/*
 * Runs one query at a time through shared fields: Begin or StartRay stores the arguments, Aether
 * calls back per candidate fixture, and the callbacks filter with Accepts and record results in
 * those fields. Overlaps write straight to the caller's array or list, while rays gather in
 * _closest or _hits first. End then drops the caller's buffers, even when a query throws. Because
 * the state is shared, a query must not start while another is running.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Pugshift.Engine.Physics;

/// <summary>
/// Box overlaps and ray casts against layer masks. The Aether callbacks are made once and the
/// query state lives in fields, so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Stand-in for an endless ray; Aether needs an end point.</summary>
    public const float MaxRayDistance = 100_000f;

    private readonly World _aether;
    private readonly PhysicsWorld2D _world;
    private readonly QueryReportFixtureDelegate _overlapCallback;
    private readonly QueryReportFixtureDelegate _insideCallback;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    /// <summary>
    /// Scratch list for RaycastAll, empty between queries. Raycast leaves it empty, so HitIndex
    /// finds nothing there.
    /// </summary>
    private readonly List<RaycastHit2D> _hits = new(16);

    private BoxOverlap _box;
    private int _mask;
    private bool _hitTriggers;
    private Collider2D[]? _outArray;
    private List<Collider2D>? _outList;
    private int _found;
    private Collider2D? _first;

    /// <summary>
    /// Ray state, set by StartRay. The direction is unit length and the distance is already capped,
    /// so a fraction times _distance is a length in world units.
    /// </summary>
    private AVector2 _origin;
    private Vector2 _direction;
    private float _distance;
    private bool _closestOnly;
    private RaycastHit2D _closest;

    public PhysicsQueries(PhysicsWorld2D world)
    {
        _world = world;
        _aether = world.Aether;
        _overlapCallback = OnOverlapCandidate;
        _insideCallback = OnInsideCandidate;
        _rayCallback = OnRayHit;
    }

    /// <summary>Colliders overlapping a box. Into the array or list when given, else only the first is kept.</summary>
    public int OverlapBox(Vector2 point, Vector2 size, float angleDegrees, int layerMask, Collider2D[]? into, List<Collider2D>? intoList)
    {
        PhysicsGuard.Finite(point, "point", nameof(Physics2D.OverlapBox));
        PhysicsGuard.Positive(size, "size", nameof(Physics2D.OverlapBox));
        PhysicsGuard.Finite(angleDegrees, "angle", nameof(Physics2D.OverlapBox));
        // Keep stores before it checks for room, so an empty array has to be turned away here.
        if (into is { Length: 0 })
        {
            return 0;
        }

        float radians = angleDegrees * (MathF.PI / 180f);
        _box = new BoxOverlap(AetherMath.ToAether(point), AetherMath.ToAether(size * 0.5f), radians);
        // Aether only selects candidates by this axis-aligned box, which is larger than a turned
        // box; OnOverlapCandidate does the exact test.
        AABB box = _box.Bounds;
        Begin(layerMask, into, intoList);
        try
        {
            _aether.QueryAABB(_overlapCallback, ref box);
            return _found;
        }
        finally
        {
            End();
        }
    }

    /// <summary>
    /// End leaves _first alone so it can be read here; it is then cleared so that this object does
    /// not keep the collider alive.
    /// </summary>
    public Collider2D? OverlapBoxFirst(Vector2 point, Vector2 size, float angleDegrees, int layerMask)
    {
        OverlapBox(point, size, angleDegrees, layerMask, null, null);
        Collider2D? first = _first;
        _first = null;
        return first;
    }

    /// <summary>The nearest hit along a ray, or a miss.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        StartRay(origin, direction, distance, layerMask, closestOnly: true);
        try
        {
            if (_world.QueriesStartInColliders)
            {
                FindContainingOrigin();
                // A collider around the origin is at distance 0 and nothing can be nearer, so the
                // cast is skipped.
                if (_closest)
                {
                    return _closest;
                }
            }

            CastRay();
            return _closest;
        }
        finally
        {
            // The return value was taken before this block runs, so clearing the field does not
            // change the result.
            _closest = default;
            End();
        }
    }

    /// <summary>Every collider along a ray, nearest first, into the array or list.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, RaycastHit2D[]? into, List<RaycastHit2D>? intoList)
    {
        StartRay(origin, direction, distance, layerMask, closestOnly: false);
        try
        {
            if (_world.QueriesStartInColliders)
            {
                FindContainingOrigin();
            }

            CastRay();
            _hits.Sort(RaycastHitOrder.Instance);
            // Sorting comes before the cut, so a short array gets the nearest hits: with 5 hits
            // and room for 3, the 2 furthest are dropped.
            int count = into is null ? _hits.Count : Math.Min(_hits.Count, into.Length);
            for (int i = 0; i < count; i++)
            {
                if (into is not null)
                {
                    into[i] = _hits[i];
                }
                else
                {
                    intoList!.Add(_hits[i]);
                }
            }

            return count;
        }
        finally
        {
            _hits.Clear();
            End();
        }
    }

    private void Begin(int layerMask, Collider2D[]? into, List<Collider2D>? intoList)
    {
        _mask = layerMask;
        _hitTriggers = _world.QueriesHitTriggers;
        _outArray = into;
        _outList = intoList;
        _found = 0;
        _first = null;
    }

    private void End()
    {
        _outArray = null;
        _outList = null;
    }

    private void StartRay(Vector2 origin, Vector2 direction, float distance, int layerMask, bool closestOnly)
    {
        PhysicsGuard.Finite(origin, "origin", nameof(Physics2D.Raycast));
        PhysicsGuard.Finite(direction, "direction", nameof(Physics2D.Raycast));
        if (direction == Vector2.Zero)
        {
            throw new ArgumentException("A ray needs a direction; got (0, 0).", nameof(direction));
        }

        if (float.IsNaN(distance) || distance < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(distance), distance, "Ray distance must be 0 or more.");
        }

        Begin(layerMask, null, null);
        _origin = AetherMath.ToAether(origin);
        _direction = Vector2.Normalize(direction);
        // Positive infinity, the public default, becomes MaxRayDistance here, which keeps the end
        // point finite.
        _distance = MathF.Min(distance, MaxRayDistance);
        _closestOnly = closestOnly;
        _closest = default;
    }

    private void FindContainingOrigin()
    {
        // A tiny box around the origin picks the candidates; TestPoint in OnInsideCandidate
        // decides whether the origin is really inside.
        var box = new AABB(_origin - new AVector2(Settings.Epsilon), _origin + new AVector2(Settings.Epsilon));
        _aether.QueryAABB(_insideCallback, ref box);
    }

    private void CastRay()
    {
        // A ray of length 0 has no segment to cast, so it can report only colliders found around
        // its origin.
        if (_distance <= 0f)
        {
            return;
        }

        AVector2 end = _origin + (AetherMath.ToAether(_direction) * _distance);
        _aether.RayCast(_rayCallback, _origin, end);
    }

    private bool Accepts(Fixture fixture, out Collider2D collider)
    {
        // Null when the fixture carries no collider as its tag; callers may use the collider only
        // when the result is true. The layer tested is the registered one, the same that set the
        // fixture's collision filter.
        collider = (fixture.Tag as Collider2D)!;
        return collider is not null
            && (_mask & (1 << collider.RegisteredLayer)) != 0
            && (_hitTriggers || !fixture.IsSensor);
    }

    private bool OnOverlapCandidate(Fixture fixture)
    {
        // Returning true means carry on with the next candidate. A chain is entered in Aether's
        // tree once per segment, so the same fixture can be offered several times.
        if (!Accepts(fixture, out Collider2D collider) || AlreadyFound(collider))
        {
            return true;
        }

        fixture.Body.GetTransform(out Transform xf);
        Shape shape = fixture.Shape;
        // All children are tested, whichever one was offered, so the first offer already settles
        // whether the collider overlaps.
        for (int child = 0; child < shape.ChildCount; child++)
        {
            if (_box.Overlaps(shape, child, ref xf))
            {
                return Keep(collider);
            }
        }

        return true;
    }

    private bool AlreadyFound(Collider2D collider)
    {
        for (int i = 0; i < _found; i++)
        {
            // This query's finds are the last _found entries of the list: with 5 entries and 2
            // found, indexes 3 and 4. When only the first is wanted, the query stops at its first
            // find, so this line is not reached with both outputs null.
            Collider2D seen = _outArray is not null ? _outArray[i] : _outList![_outList.Count - _found + i];
            if (ReferenceEquals(seen, collider))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stores a found collider; false stops the query (first wanted, or the array is full).</summary>
    private bool Keep(Collider2D collider)
    {
        if (_outArray is not null)
        {
            // With an array of length 2, the second store makes _found 2 and returns false, so no
            // store goes past the end.
            _outArray[_found++] = collider;
            return _found < _outArray.Length;
        }

        if (_outList is not null)
        {
            _outList.Add(collider);
            _found++;
            return true;
        }

        _first = collider;
        _found = 1;
        return false;
    }

    private bool OnInsideCandidate(Fixture fixture)
    {
        if (!Accepts(fixture, out Collider2D collider) || !fixture.TestPoint(ref _origin) || HitIndex(collider) >= 0)
        {
            return true;
        }

        // There is no surface point to report from inside, so the hit takes the origin as its
        // point and a normal facing back along the ray.
        var hit = new RaycastHit2D(collider, AetherMath.ToEngine(_origin), -_direction, 0f, 0f);
        if (_closestOnly)
        {
            _closest = hit;
            return false;
        }

        _hits.Add(hit);
        return true;
    }

    /// <summary>
    /// The return value steers Aether's cast: -1 ignores this fixture, a fraction shortens the ray
    /// to that point, and 1 goes on at full length.
    /// </summary>
    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out Collider2D collider))
        {
            return -1f;
        }

        var hit = new RaycastHit2D(collider, AetherMath.ToEngine(point), AetherMath.ToEngine(normal), fraction * _distance, fraction);
        if (_closestOnly)
        {
            // Fixtures are not reported in order of distance, so a hit replaces the stored one
            // only when it is nearer.
            if (!_closest || fraction < _closest.fraction)
            {
                _closest = hit;
            }

            return fraction;
        }

        // A chain is hit once per segment: keep its nearest.
        int index = HitIndex(collider);
        // A collider found around the origin is already listed at fraction 0, and no later hit can
        // be below that. Otherwise a hit at 0.6 gives way to one at 0.3.
        if (index < 0)
        {
            _hits.Add(hit);
        }
        else if (fraction < _hits[index].fraction)
        {
            _hits[index] = hit;
        }

        return 1f;
    }

    /// <summary>
    /// Linear search by reference; -1 means the collider has no hit yet.
    /// </summary>
    private int HitIndex(Collider2D collider)
    {
        for (int i = 0; i < _hits.Count; i++)
        {
            if (ReferenceEquals(_hits[i].collider, collider))
            {
                return i;
            }
        }

        return -1;
    }
}

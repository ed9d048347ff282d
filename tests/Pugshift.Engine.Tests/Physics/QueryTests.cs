/*
 * Checks overlap and ray queries against a fixed row of boxes, with distances that can be worked
 * out by hand. The test framework creates a new instance for each test, so the fields rebuild the
 * runner and the row every time and Dispose ends that runner. The queries run without a physics
 * step, so colliders must be findable as soon as they are created, moved or switched. Filtering is
 * tested through layer masks, the trigger flag and the flag for rays that start inside a collider.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using static Pugshift.Engine.Tests.Physics.PhysicsScene;

namespace Pugshift.Engine.Tests.Physics;

/// <summary>A row of unit boxes along y = 0: a FloorA block at x 0, a FloorB block at 3, a coin trigger at 6.</summary>
public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// Must stay the first field: initializers run from top to bottom, and the boxes below are
    /// created in the world this runner sets up.
    /// </summary>
    private readonly HeadlessRunner _run = new();
    private readonly BoxCollider2D _floorA = Ground("floorA", new Vector2(0f, 0f), Vector2.One, "FloorA");
    private readonly BoxCollider2D _floorB = Ground("floorB", new Vector2(3f, 0f), Vector2.One, "FloorB");
    private readonly BoxCollider2D _coin = Ground("coin", new Vector2(6f, 0f), Vector2.One, "Coin", trigger: true);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void OverlapBoxHonoursTheMaskAndTheTriggerFlag()
    {
        int floors = LayerMask.GetMask("FloorA", "FloorB");
        // The probe covers y 0.4 to 0.8 and dips 0.1 into the block, whose top is at 0.5.
        Assert.Same(_floorA, Physics2D.OverlapBox(new Vector2(0.4f, 0.6f), new Vector2(1f, 0.4f), 0f, floors));
        Assert.Null(Physics2D.OverlapBox(Vector2.Zero, Vector2.One, 0f, LayerMask.GetMask("FloorB")));
        // Raised to 0.75, the probe starts at y = 0.55 and clears the block by 0.05.
        Assert.Null(Physics2D.OverlapBox(new Vector2(0f, 0.75f), new Vector2(1f, 0.4f), 0f, floors));

        // Turned 45 degrees, a box reaches the block that the same box upright misses.
        Assert.Null(Physics2D.OverlapBox(new Vector2(1.2f, 0f), new Vector2(1f, 1f), 0f, floors));
        // Half the diagonal of a unit box is about 0.707, so the turned probe reaches x = 0.493,
        // just inside the block's edge at 0.5. Upright it stops at 0.7.
        Assert.Same(_floorA, Physics2D.OverlapBox(new Vector2(1.2f, 0f), new Vector2(1f, 1f), 45f, floors));

        Collider2D[] all = Physics2D.OverlapBoxAll(new Vector2(3f, 0f), new Vector2(8f, 1f), 0f, Physics2D.AllLayers);
        // The hits are sorted by x before comparing, so the test does not depend on the order the
        // query returns.
        Assert.Equal([_floorA, _floorB, _coin], all.OrderBy(c => c.transform.position.X));

        // The coin is the only trigger, so the same wide query drops from three hits to two, and a
        // probe right on the coin finds nothing.
        Physics2D.queriesHitTriggers = false;
        Assert.Equal(2, Physics2D.OverlapBoxAll(new Vector2(3f, 0f), new Vector2(8f, 1f), 0f, Physics2D.AllLayers).Length);
        Assert.Null(Physics2D.OverlapBox(new Vector2(6f, 0f), Vector2.One, 0f));
    }

    [Fact]
    public void OverlapBoxIsExactAgainstCirclesEdgesAndTurnedBoxes()
    {
        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(0f, 5f, 0f);
        ball.AddComponent<CircleCollider2D>();
        var slope = new GameObject("slope");
        // The first segment climbs from (-2, 8) to (2, 10) and passes through (0, 9). The second
        // runs flat at y = 10.
        slope.AddComponent<EdgeCollider2D>().points = [new Vector2(-2f, 8f), new Vector2(2f, 10f), new Vector2(4f, 10f)];
        BoxCollider2D diamond = Ground("diamond", new Vector2(5f, 5f), Vector2.One);
        diamond.transform.rotation = QuaternionMath.FromZ(45f);
        var small = new Vector2(0.1f, 0.1f);

        // The probe's nearest corner is 0.4 across and 0.4 up from the ball's centre, about 0.566
        // away. It must miss the round outline even though the corner of a bounding square could
        // reach it.
        Assert.Null(Physics2D.OverlapBox(new Vector2(0.45f, 5.45f), small, 0f));
        Assert.NotNull(Physics2D.OverlapBox(new Vector2(0.4f, 5f), small, 0f));
        Assert.NotNull(Physics2D.OverlapBox(new Vector2(0f, 9f), small, 0f));
        Assert.NotNull(Physics2D.OverlapBox(new Vector2(3f, 10f), small, 0f));
        Assert.Null(Physics2D.OverlapBox(new Vector2(0f, 9.5f), small, 0f));
        // Turned by 45 degrees, the unit box reaches about 0.707 along the x axis, to 5.707, so a
        // probe at 5.6 touches its tip.
        Assert.NotNull(Physics2D.OverlapBox(new Vector2(5.6f, 5f), small, 0f));
        // An upright box would have its corner at (5.5, 5.5) and be hit here. The turned one has a
        // slanted side there, well short of the probe.
        Assert.Null(Physics2D.OverlapBox(new Vector2(5.5f, 5.5f), small, 0f));
    }

    [Fact]
    public void NonAllocatingOverlapsFillTheGivenBuffers()
    {
        var one = new Collider2D[1];
        // Three colliders lie in the area, but the result is the number written, which the
        // buffer's length limits to one.
        Assert.Equal(1, Physics2D.OverlapBoxNonAlloc(new Vector2(3f, 0f), new Vector2(8f, 1f), 0f, one, Physics2D.AllLayers));
        Assert.NotNull(one[0]);

        // The coin is put in as a leftover. The query covers x -1 to 4, so it must clear the list
        // and leave only the two floors.
        var list = new List<Collider2D> { _coin };
        Assert.Equal(2, Physics2D.OverlapBox(new Vector2(1.5f, 0f), new Vector2(5f, 1f), 0f, list, Physics2D.AllLayers));
        Assert.Equal(2, list.Count);
        Assert.DoesNotContain(_coin, list);
    }

    [Fact]
    public void RaycastReportsPointNormalDistanceAndAllHitsInOrder()
    {
        // The direction has length 2 on purpose: the distance must still be in world units, 2.5
        // from x = -3 to the face at -0.5.
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(-3f, 0f), new Vector2(2f, 0f));
        Assert.True(hit);
        Assert.Same(_floorA, hit.collider);
        Assert.Equal(-0.5f, hit.point.X, 0.001f);
        Assert.Equal(-Vector2.UnitX, hit.normal);
        Assert.Equal(2.5f, hit.distance, 0.001f);

        RaycastHit2D[] hits = Physics2D.RaycastAll(new Vector2(-3f, 0f), Vector2.UnitX);
        Assert.Equal([_floorA, _floorB, _coin], hits.Select(h => h.collider));
        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(h => MathF.Round(h.distance, 3)));

        // The mask skips floorA although it is nearer, and of the two layers allowed the closest
        // hit wins.
        Assert.Same(_floorB, Physics2D.Raycast(new Vector2(-3f, 0f), Vector2.UnitX, 20f, LayerMask.GetMask("FloorB", "Coin")).collider);
        // The first face is 2.5 away, so a ray of 2.4 ends just before it.
        Assert.False(Physics2D.Raycast(new Vector2(-3f, 0f), Vector2.UnitX, 2.4f));
        Assert.False(Physics2D.Raycast(new Vector2(0f, 2f), Vector2.UnitX));

        var buffer = new RaycastHit2D[2];
        // Coming from the right, the ray crosses three boxes but there is room for two. The
        // nearest are kept and floorA is left out.
        Assert.Equal(2, Physics2D.RaycastNonAlloc(new Vector2(10f, 0f), -Vector2.UnitX, buffer));
        Assert.Equal([_coin, _floorB], buffer.Select(h => h.collider));

        Physics2D.queriesHitTriggers = false;
        Assert.Equal(2, Physics2D.RaycastAll(new Vector2(-3f, 0f), Vector2.UnitX).Length);
        Assert.Same(_floorB, Physics2D.Raycast(new Vector2(10f, 0f), -Vector2.UnitX).collider);
    }

    [Fact]
    public void ARayStartingInsideAColliderFollowsQueriesStartInColliders()
    {
        RaycastHit2D inside = Physics2D.Raycast(new Vector2(0.2f, 0f), Vector2.UnitX);
        Assert.Same(_floorA, inside.collider);
        // A ray that starts inside reports a hit at its own origin: distance zero and a normal
        // pointing back along the ray.
        Assert.Equal(0f, inside.distance);
        Assert.Equal(new Vector2(0.2f, 0f), inside.point);
        Assert.Equal(-Vector2.UnitX, inside.normal);
        Assert.Equal(3, Physics2D.RaycastAll(new Vector2(0.2f, 0f), Vector2.UnitX).Length);

        Physics2D.queriesStartInColliders = false;
        RaycastHit2D next = Physics2D.Raycast(new Vector2(0.2f, 0f), Vector2.UnitX);
        Assert.Same(_floorB, next.collider);
        // With the flag off the surrounding block is skipped. The next face is at x = 2.5, which
        // is 2.3 from the start at 0.2.
        Assert.Equal(2.3f, next.distance, 0.001f);
        Assert.Equal(2, Physics2D.RaycastAll(new Vector2(0.2f, 0f), Vector2.UnitX).Length);
    }

    [Fact]
    public void CollidersThatAreOffAreNotFound()
    {
        _floorA.enabled = false;
        Assert.Null(Physics2D.OverlapBox(Vector2.Zero, Vector2.One, 0f));
        // Switching the collider back on must make it findable again without a step.
        _floorA.enabled = true;
        Assert.Same(_floorA, Physics2D.OverlapBox(Vector2.Zero, Vector2.One, 0f));

        _floorB.gameObject.SetActive(false);
        // The ray would meet floorB at x = 2.5 first, so getting the coin shows that the inactive
        // object was passed over.
        Assert.Same(_coin, Physics2D.Raycast(new Vector2(1f, 0f), Vector2.UnitX).collider);

        Rigidbody2D body = _coin.gameObject.AddComponent<Rigidbody2D>();
        // The collider stays enabled, but the body it now belongs to is not simulated. That is
        // enough to hide the coin and leave nothing on the ray's path.
        body.simulated = false;
        Assert.False(Physics2D.Raycast(new Vector2(1f, 0f), Vector2.UnitX));
    }
}

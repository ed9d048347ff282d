/*
 * Measures one step of the same level twice: through the engine's physics layer and straight on
 * Aether. Each benchmark has its own setup, which builds the level from LevelLayout and then runs
 * the step 2,000 times. A step takes a pug past the wrap point back to the start, sets its running
 * speed, does four box queries and a ray from where it stands, then advances the world. Both
 * return how many of the five queries hit, so the two sides must keep the same order, filters and
 * sizes to stay comparable.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Pugshift.Bench.Physics;

/// <summary>
/// One physics step of a level-sized world: 600 platforms, 250 coin triggers, the pug running at
/// 6 units per second, four box overlaps and one ray per step. Our layer against a bare Aether
/// world holding the same fixtures and doing the same queries.
/// </summary>
[MemoryDiagnoser]
public class PhysicsLevelBenchmark
{
    private readonly (Vector2 Centre, Vector2 Size)[] _probes = new (Vector2, Vector2)[4];

    private PhysicsWorld2D _ours = null!;
    private Rigidbody2D _pug = null!;
    private int _floors;

    private World _bare = null!;
    private Body _barePug = null!;
    /// <summary>
    /// Made once in SetUpBare and kept, since turning an instance method into a delegate at each
    /// call would allocate and show in the memory figures.
    /// </summary>
    private QueryReportFixtureDelegate _bareOverlap = null!;
    private RayCastReportFixtureDelegate _bareRay = null!;
    private PolygonShape[] _bareProbeShapes = null!;
    /// <summary>
    /// The probe being tested and its transform are fields because the query callback is handed
    /// only a fixture; BareAether sets both before each QueryAABB.
    /// </summary>
    private PolygonShape _bareProbe = null!;
    private Transform _bareProbeTransform;
    private int _bareFound;
    private float _bareRayFraction;

    [GlobalSetup(Target = nameof(OurLayer))]
    public void SetUpOurs()
    {
        EngineRuntime.Reset();
        for (int i = 0; i < LevelLayout.PlatformCount; i++)
        {
            var go = new GameObject("platform") { layer = LayerMask.NameToLayer(LevelLayout.InDimensionB(i) ? "FloorB" : "FloorA") };
            go.transform.position = new Vector3(LevelLayout.PlatformCentre(i), 0f);
            go.AddComponent<BoxCollider2D>().size = LevelLayout.PlatformSize;
        }

        for (int i = 0; i < LevelLayout.CoinCount; i++)
        {
            var go = new GameObject("coin") { layer = LayerMask.NameToLayer("Coin") };
            go.transform.position = new Vector3(LevelLayout.CoinCentre(i), 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.size = LevelLayout.CoinSize;
            box.isTrigger = true;
        }

        var pug = new GameObject("pug") { layer = LayerMask.NameToLayer("Player") };
        pug.transform.position = new Vector3(LevelLayout.PugStart, 0f);
        pug.AddComponent<BoxCollider2D>().size = LevelLayout.PugSize;
        _pug = pug.AddComponent<Rigidbody2D>();
        _pug.freezeRotation = true;
        // Only platforms count as hits: coins and the pug are on other layers. The bare side
        // filters by Cat8 and Cat9 to the same effect.
        _floors = LayerMask.GetMask("FloorA", "FloorB");
        _ours = PhysicsWorld2D.Current;
        WarmUp(OurLayer);
    }

    [Benchmark]
    public int OurLayer()
    {
        Vector2 at = _pug.position;
        // A step of 0.02 s at 6 units per second covers about 0.12 units, so running from x = 10
        // to 1150 takes some 9,500 steps. Wrapping there keeps the pug over the platforms, the
        // last of which ends at x = 1199.
        if (at.X > LevelLayout.WrapAtX)
        {
            _pug.position = LevelLayout.PugStart;
            at = LevelLayout.PugStart;
        }

        _pug.velocity = new Vector2(LevelLayout.RunSpeed, _pug.velocity.Y);
        LevelLayout.ProbeBoxes(at, _probes);
        int found = 0;
        foreach ((Vector2 centre, Vector2 size) in _probes)
        {
            found += Physics2D.OverlapBox(centre, size, 0f, _floors) is null ? 0 : 1;
        }

        found += Physics2D.Raycast(at, -Vector2.UnitY, 5f, _floors) ? 1 : 0;
        _ours.Step(LevelLayout.Step);
        return found;
    }

    [GlobalSetup(Target = nameof(BareAether))]
    public void SetUpBare()
    {
        _bare = new World(new AVector2(0f, -9.81f));
        for (int i = 0; i < LevelLayout.PlatformCount; i++)
        {
            Body body = _bare.CreateBody(ToAether(LevelLayout.PlatformCentre(i)), 0f, BodyType.Static);
            Fixture f = body.CreateRectangle(LevelLayout.PlatformSize.X, LevelLayout.PlatformSize.Y, 1f, AVector2.Zero);
            f.CollisionCategories = LevelLayout.InDimensionB(i) ? Category.Cat9 : Category.Cat8;
        }

        for (int i = 0; i < LevelLayout.CoinCount; i++)
        {
            Body body = _bare.CreateBody(ToAether(LevelLayout.CoinCentre(i)), 0f, BodyType.Static);
            Fixture f = body.CreateRectangle(LevelLayout.CoinSize.X, LevelLayout.CoinSize.Y, 1f, AVector2.Zero);
            f.IsSensor = true;
            f.CollisionCategories = Category.Cat14;
        }

        _barePug = _bare.CreateBody(ToAether(LevelLayout.PugStart), 0f, BodyType.Dynamic);
        _barePug.FixedRotation = true;
        _barePug.CreateRectangle(LevelLayout.PugSize.X, LevelLayout.PugSize.Y, 1f, AVector2.Zero);
        _bareOverlap = BareOverlapCandidate;
        _bareRay = BareRayHit;
        LevelLayout.ProbeBoxes(Vector2.Zero, _probes);
        // Probe sizes don't depend on the pug's place, so the shapes are built once, from boxes
        // around the origin. PolygonTools takes half extents, unlike the body's CreateRectangle
        // above, which takes full sizes.
        _bareProbeShapes = [.. _probes.Select(p => new PolygonShape(PolygonTools.CreateRectangle(p.Size.X / 2f, p.Size.Y / 2f), 0f))];
        WarmUp(BareAether);
    }

    [Benchmark(Baseline = true)]
    public int BareAether()
    {
        AVector2 at = _barePug.Position;
        if (at.X > LevelLayout.WrapAtX)
        {
            at = ToAether(LevelLayout.PugStart);
            _barePug.SetTransform(ref at, 0f);
        }

        _barePug.LinearVelocity = new AVector2(LevelLayout.RunSpeed, _barePug.LinearVelocity.Y);
        LevelLayout.ProbeBoxes(new Vector2(at.X, at.Y), _probes);
        _bareFound = 0;
        for (int i = 0; i < _probes.Length; i++)
        {
            _bareProbe = _bareProbeShapes[i];
            _bareProbeTransform = new Transform(ToAether(_probes[i].Centre), 0f);
            _bareProbe.ComputeAABB(out AABB box, ref _bareProbeTransform, 0);
            _bare.QueryAABB(_bareOverlap, ref box);
        }

        // A hit's fraction lies between 0 and 1, so 2 means no hit until BareRayHit lowers it.
        _bareRayFraction = 2f;
        _bare.RayCast(_bareRay, at, at - new AVector2(0f, 5f));
        _bare.Step(LevelLayout.Step);
        return _bareFound + (_bareRayFraction <= 1f ? 1 : 0);
    }

    private static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    /// <summary>Runs the level long enough for every pool and cache to reach its working size.</summary>
    private static void WarmUp(Func<int> step)
    {
        for (int i = 0; i < 2000; i++)
        {
            step();
        }
    }

    private bool BareOverlapCandidate(Fixture fixture)
    {
        // Returning true asks for the next candidate. Coins are sensors and the pug's own fixture
        // keeps its default category, so neither is counted.
        if (fixture.IsSensor || (fixture.CollisionCategories & (Category.Cat8 | Category.Cat9)) == 0)
        {
            return true;
        }

        fixture.Body.GetTransform(out Transform xf);
        // The query matched only bounding boxes, so the shapes themselves are tested here. The
        // first hit ends the query, which caps each probe at one, as the null test on OverlapBox
        // does in OurLayer.
        if (Collision.TestOverlap(_bareProbe, 0, fixture.Shape, 0, ref _bareProbeTransform, ref xf))
        {
            _bareFound++;
            return false;
        }

        return true;
    }

    private float BareRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.IsSensor || (fixture.CollisionCategories & (Category.Cat8 | Category.Cat9)) == 0)
        {
            // -1 skips this fixture and lets the ray go on at its present length.
            return -1f;
        }

        _bareRayFraction = Math.Min(_bareRayFraction, fraction);
        // Returning the fraction clips the ray at this hit, so the search narrows to the nearest
        // platform.
        return fraction;
    }
}

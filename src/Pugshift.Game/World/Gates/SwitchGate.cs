using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.World.Gates;

/// <summary>
/// A gate standing in one dimension (on its floor layer, so only the pug of that dimension meets
/// it) that reaches up and down to the nearest floor and, touched, switches the pug to the other
/// dimension: once per attempt, armed again by every level load and retry. Its looks are
/// <see cref="SwitchGate.DimensionObjects"/>: entry 0 in A, entry 1 otherwise.
/// </summary>
public sealed class SwitchGate : DimensionSwitchObject, ITriggerHandler2D
{
    public bool CanTrigger = true;

    /// <summary>The floors the gate reaches to.</summary>
    public int FloorLayers;

    /// <summary>The beams, stretched between the floors.</summary>
    public Transform[] Bgs = [];

    /// <summary>The points at the upper floor; the first is the top when nothing is above.</summary>
    public Transform[] Tops = [];

    /// <summary>The points at the lower floor; the first is the bottom when nothing is below.</summary>
    public Transform[] Bottoms = [];

    /// <summary>The points at the gate's middle.</summary>
    public Transform[] Portals = [];

    /// <summary>How far into a floor the top and bottom points go, so the beam meets it without a gap.</summary>
    public float EdgeOffset = 0.25f;

    private const float StartBehind = 0.01f;

    private GameManager? _game;

    public override int GetPlatformArrayIndex(WorldDimension dimension) => dimension == WorldDimension.A ? 0 : 1;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!CanTrigger || !other.CompareTag("Player"))
        {
            return;
        }

        CanTrigger = false;
        DimensionState.Of(world).RequestSwitch();
    }

    /// <summary>Reaches up and down to the floors and sizes the beams and the trigger between them.</summary>
    public void InitGate()
    {
        bool startInside = Physics2D.queriesStartInColliders, hitTriggers = Physics2D.queriesHitTriggers;
        Physics2D.queriesStartInColliders = false;
        Physics2D.queriesHitTriggers = false;
        Vector3 top, bottom;
        try
        {
            top = Reach(Vector2.UnitY, Tops);
            bottom = Reach(-Vector2.UnitY, Bottoms);
        }
        finally
        {
            Physics2D.queriesStartInColliders = startInside;
            Physics2D.queriesHitTriggers = hitTriggers;
        }

        var middle = new Vector3((top.X + bottom.X) / 2f, (top.Y + bottom.Y) / 2f, 0f);
        foreach (Transform bg in Bgs)
        {
            bg.position = middle with { Z = bg.position.Z };
            bg.localScale = new Vector3(1f, (top.Y - bottom.Y) * 2f, 1f);
        }

        foreach (Transform portal in Portals)
        {
            portal.position = middle with { Z = portal.position.Z };
        }

        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.size = new Vector2(0.5f, top.Y - bottom.Y);
            box.offset = new Vector2(0f, Portals.Length > 0 ? transform.InverseTransformPoint(Portals[0].position).Y : 0f);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (DimensionType == WorldDimension.Neutral)
        {
            return;
        }

        _game = world.Find<GameManager>();
        if (_game is not null)
        {
            _game.LevelLoaded += Rearm;
        }

        InitGate();
        DimensionChanged(DimensionState.Of(world).Dimension);
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.LevelLoaded -= Rearm;
        }

        base.OnDestroy();
    }

    private void Rearm(LevelConfiguration level, LevelSceneData data, bool isReset) => CanTrigger = true;

    /// <summary>The first floor hit that way (placing <paramref name="points"/> a little into it), or the first point's place when none is.</summary>
    private Vector3 Reach(Vector2 direction, Transform[] points)
    {
        // From a hair behind the gate's point, so a gate put on a floor's edge still finds that floor.
        Vector2 from = new Vector2(transform.position.X, transform.position.Y) - (direction * StartBehind);
        foreach (RaycastHit2D hit in Physics2D.RaycastAll(from, direction, float.PositiveInfinity, FloorLayers).OrderBy(h => h.distance))
        {
            if (hit.transform is not { } other || other == transform || other.IsChildOf(transform))
            {
                continue;
            }

            Vector2 edge = hit.point + (direction * EdgeOffset);
            foreach (Transform point in points)
            {
                point.position = new Vector3(edge.X, edge.Y, point.position.Z);
            }

            return new Vector3(hit.point.X, hit.point.Y, 0f);
        }

        return points.Length > 0 ? points[0].position : transform.position;
    }
}

using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Player.Sensing;

namespace Pugshift.Game.Player.Bot;

/// <summary>
/// The bot's rules for a level without markers, read from the level's geometry ahead of the pug
/// while the sensing says it stands on the floor: no ground ahead means a switch when the other
/// dimension has ground there and a jump otherwise; a danger at jumping distance, or a wall the ray
/// sensor finds, means a jump.
/// </summary>
public sealed class DistanceRules
{
    /// <summary>The name of every deadly trigger in a level (spikes, hazards, kill boxes).</summary>
    public const string DangerName = "Deadly";

    /// <summary>How far ahead of the pug's middle the ground must go on: its front, and a little more.</summary>
    public const float GapLookAhead = 1f;

    public const float GapDepth = 5f;

    /// <summary>A danger this far ahead (from..to, world units) is jumped: a full jump clears a spike row from there.</summary>
    public const float DangerFrom = 1.3f;

    public const float DangerTo = 1.6f;

    private readonly List<Collider2D> _found = [];
    private readonly EngineRuntime _world;

    public DistanceRules(EngineRuntime world) => _world = world;

    /// <param name="rays">The pug's ray sensor: its right side is the wall ahead.</param>
    public BotDecision Decide(Vector2 pug, CollisionRaycast rays)
    {
        if (SurfaceCollision.Of(_world).SurfaceHit != SurfaceHit.Floor)
        {
            return BotDecision.None;
        }

        WorldDimension dimension = DimensionState.Of(_world).Dimension;
        int solid = DimensionRules.For(dimension).SolidMask;
        var ahead = new Vector2(pug.X + GapLookAhead, pug.Y);
        if (!Physics2D.Raycast(ahead, -Vector2.UnitY, GapDepth, solid))
        {
            return Other(dimension) is { } other && Physics2D.Raycast(ahead, -Vector2.UnitY, GapDepth, DimensionRules.For(other).SolidMask)
                ? BotDecision.Switch
                : BotDecision.Jump;
        }

        return rays.ReturnRaycastIntersect().Right || DangerAhead(pug, dimension) ? BotDecision.Jump : BotDecision.None;
    }

    private static WorldDimension? Other(WorldDimension dimension) => dimension switch
    {
        WorldDimension.A => WorldDimension.B,
        WorldDimension.B => WorldDimension.A,
        _ => null,
    };

    /// <summary>A deadly trigger of this dimension (or of both) in the strip at jumping distance, at the pug's height.</summary>
    private bool DangerAhead(Vector2 pug, WorldDimension dimension)
    {
        int layers = 1 | (dimension == WorldDimension.Neutral ? 0 : LayerMask.GetMask(DimensionRules.For(dimension).Floor));
        var centre = new Vector2(pug.X + ((DangerFrom + DangerTo) / 2f), pug.Y);
        bool hitTriggers = Physics2D.queriesHitTriggers;
        Physics2D.queriesHitTriggers = true;
        Physics2D.OverlapBox(centre, new Vector2(DangerTo - DangerFrom, 0.9f), 0f, _found, layers);
        Physics2D.queriesHitTriggers = hitTriggers;
        foreach (Collider2D collider in _found)
        {
            if (collider.isTrigger && collider.enabled && collider.gameObject.name == DangerName)
            {
                return true;
            }
        }

        return false;
    }
}

using Pugshift.Engine.Core;

namespace Pugshift.Game.Player.Sensing;

/// <summary>
/// Polls the overlap boxes each physics step and classifies the result into the world's
/// <see cref="SurfaceCollision"/>. Only the top and bottom boxes count: the pug runs right on
/// its own, and what ahead of it stops it is the idle death's business.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class WorldCollision : Behaviour
{
    private CollisionOverlapBox _boxes = null!;
    private SurfaceCollision _surface = null!;

    protected override void Awake()
    {
        _boxes = GetComponent<CollisionOverlapBox>() ?? gameObject.AddComponent<CollisionOverlapBox>();
        _surface = SurfaceCollision.Of(world);
    }

    /// <summary>Before the movement phase, so the controllers of this step read this step's ground.</summary>
    protected override void FixedUpdate()
    {
        SideHits hits = _boxes.ReturnBoxesOverlap();
        _surface.CalculateSurfaceCollision(false, false, hits.Top, hits.Bottom);
    }
}

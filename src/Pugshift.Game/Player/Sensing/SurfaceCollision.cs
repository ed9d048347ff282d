using Pugshift.Engine.Core;

namespace Pugshift.Game.Player.Sensing;

/// <summary>
/// The world's shared surface classification and fall state: the sensors write it, the legacy
/// controller and the bot read it. One per world, made on first use, so a new world starts clear.
/// </summary>
public sealed class SurfaceCollision
{
    public SurfaceHit SurfaceHit { get; private set; } = SurfaceHit.None;

    public FallState FallState { get; set; } = FallState.Grounded;

    /// <summary>The fall state at the end of the previous physics step.</summary>
    public FallState PreviousFallState { get; set; } = FallState.Grounded;

    public static SurfaceCollision Of(EngineRuntime world) => world.Services.GetOrAdd(static () => new SurfaceCollision());

    /// <summary>
    /// The first of the combinations that matches, corners before sides before top and floor:
    /// a pug touching a wall and the floor at once is at a wall's foot, not merely on the floor.
    /// </summary>
    public static SurfaceHit Classify(bool right, bool left, bool top, bool floor) =>
        (right, left, top, floor) switch
        {
            (true, _, _, true) => SurfaceHit.RightFloor,
            (_, true, _, true) => SurfaceHit.LeftFloor,
            (true, _, true, _) => SurfaceHit.RightTop,
            (_, true, true, _) => SurfaceHit.LeftTop,
            (true, _, _, _) => SurfaceHit.Right,
            (_, true, _, _) => SurfaceHit.Left,
            (_, _, true, _) => SurfaceHit.Top,
            (_, _, _, true) => SurfaceHit.Floor,
            _ => SurfaceHit.None,
        };

    public void CalculateSurfaceCollision(bool right, bool left, bool top, bool floor) =>
        SurfaceHit = Classify(right, left, top, floor);

    /// <summary>Back to the state of a fresh run: nothing touched, standing.</summary>
    public void Reset()
    {
        SurfaceHit = SurfaceHit.None;
        FallState = FallState.Grounded;
        PreviousFallState = FallState.Grounded;
    }
}

namespace Pugshift.Game.Player.Movement;

/// <summary>Something on the pug that can take an obstacle's hit for it (the power-ups).</summary>
public interface IObstacleGuard
{
    /// <summary>Asked at each obstacle contact; true when the hit is taken and the pug lives.</summary>
    bool AbsorbObstacleHit();
}

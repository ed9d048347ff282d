namespace Pugshift.Game.World.Boss;

/// <summary>The three pieces of a laser sequence.</summary>
public enum LaserPieceKind
{
    Charge,
    Beam,
    End,
}

namespace Pugshift.Game.Player.Sensing;

/// <summary>Which sides of the pug touch level geometry; the stored values are the older code's.</summary>
public enum SurfaceHit
{
    Right = 0,
    RightFloor = 1,
    RightTop = 2,
    Left = 3,
    LeftFloor = 4,
    LeftTop = 5,
    Floor = 6,
    Top = 7,
    None = 8,
}

namespace Pugshift.Engine.Animation;

/// <summary>What a property curve drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,

    /// <summary>Degrees about z.</summary>
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>Colour channels of the object's sprite, text or skeleton renderer.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The object is active while the value is at least 0.5.</summary>
    Active,

    /// <summary>The sprite renderer shows the curve's sprite at the value's index.</summary>
    Sprite,
}

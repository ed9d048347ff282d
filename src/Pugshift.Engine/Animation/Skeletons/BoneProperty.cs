namespace Pugshift.Engine.Animation;

/// <summary>What a bone timeline keys. Rotation and translation add to the setup pose; scale multiplies it.</summary>
public enum BoneProperty
{
    /// <summary>Degrees, one value per key.</summary>
    Rotate,

    /// <summary>x and y, two values per key.</summary>
    Translate,

    /// <summary>x and y factors, two values per key.</summary>
    Scale,
}

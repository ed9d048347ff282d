using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.Player.Sensing;

/// <summary>
/// What the sensors count as level geometry: the floors solid in the current dimension, so a
/// sensor never reports ground the pug would fall through.
/// </summary>
internal static class SensedGround
{
    public static int Mask(EngineRuntime world) => DimensionRules.For(DimensionState.Of(world).Dimension).SolidMask;

    /// <summary>
    /// The drawing's margin around the body on each side. The sensors hug the drawing's bounds
    /// 0.1 inside them, so with this margin the bottom box is centred on the feet and finds the
    /// ground the pug stands on.
    /// </summary>
    public const float SpriteMargin = 0.1f;

    /// <summary>The size of the pug's drawing: its body's box with the margin.</summary>
    public static System.Numerics.Vector2 SpriteSizeOf(GameObject pug) =>
        (pug.GetComponent<Engine.Physics.BoxCollider2D>() is { } box ? box.size : System.Numerics.Vector2.One) + new System.Numerics.Vector2(2f * SpriteMargin);

    /// <summary>The pug's body size.</summary>
    public static System.Numerics.Vector2 BodySizeOf(GameObject pug) =>
        pug.GetComponent<Engine.Physics.BoxCollider2D>() is { } box ? box.size : System.Numerics.Vector2.One;
}

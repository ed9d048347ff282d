/*
 * Starts tweens that move, scale, turn or hop a transform. The value tweens give Tweens.To a
 * getter, read when the tween first moves, and a setter run on each step, with the game object as
 * target. The jumps build a JumpTween, which writes the transform itself, and register it through
 * Tweens.Start.
 */
using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Tweening;

/// <summary>Tweens of a transform's placement; each dies with the transform's object.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.position, v => t.position = v, to, duration, t.gameObject);

    public static Tweener<Vector3> TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.localPosition, v => t.localPosition = v, to, duration, t.gameObject);

    /// <summary>
    /// Each step reads the position afresh and replaces X alone, so a Y tween can run on the same
    /// transform at once.
    /// </summary>
    public static Tweener<float> TweenPositionX(this Transform t, float to, float duration) =>
        Tweens.To(() => t.position.X, x => t.position = t.position with { X = x }, to, duration, t.gameObject);

    public static Tweener<float> TweenPositionY(this Transform t, float to, float duration) =>
        Tweens.To(() => t.position.Y, y => t.position = t.position with { Y = y }, to, duration, t.gameObject);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.localScale, v => t.localScale = v, to, duration, t.gameObject);

    public static Tweener<Vector3> TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>Turns about z to an angle in degrees, the short way or not as the angles say.</summary>
    public static Tweener<float> TweenRotationZ(this Transform t, float toDegrees, float duration) =>
        Tweens.To(() => t.localEulerAngles.Z, z => t.localRotation = QuaternionMath.FromZ(z), toDegrees, duration, t.gameObject);

    /// <summary>
    /// The target is the transform, not its game object as in the value tweens, so Tweens.Kill
    /// finds a jump only when given the transform.
    /// </summary>
    public static JumpTween TweenJump(this Transform t, Vector3 to, float height, int jumps, float duration) =>
        Tweens.Start(new JumpTween(t, to, height, jumps, duration, local: false));

    /// <summary>
    /// Start and end are both in the parent's space here, because JumpTween reads and writes
    /// localPosition.
    /// </summary>
    public static JumpTween TweenLocalJump(this Transform t, Vector3 to, float height, int jumps, float duration) =>
        Tweens.Start(new JumpTween(t, to, height, jumps, duration, local: true));
}

/*
 * Starts tweens and kills them by target. Each To overload pairs a getter and setter with the
 * interpolation for its type, and Start hands the tween to TweenRunner, which first advances it in
 * its next Update. Settings chained straight onto the returned tween are therefore in place before
 * its first step.
 */
using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Tweening;

/// <summary>Starts tweens. Every tween starts running at once (after its delay) on the frame clock.</summary>
public static class Tweens
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float to, float duration, EngineObject? target = null) =>
        Start(new Tweener<float>(getter, setter, to, duration, Mathf.LerpUnclamped, target));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, EngineObject? target = null) =>
        Start(new Tweener<Vector2>(getter, setter, to, duration, Vector2.Lerp, target));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, EngineObject? target = null) =>
        Start(new Tweener<Vector3>(getter, setter, to, duration, Vector3.Lerp, target));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration, EngineObject? target = null) =>
        Start(new Tweener<Color>(getter, setter, to, duration, LerpColor, target));

    /// <summary>Tweens a number from one value to another, handing each value to <paramref name="onValue"/>.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onValue, EngineObject? target = null)
    {
        float current = from;
        Tweener<float> tween = To(() => current, v => onValue(current = v), to, duration, target);
        // With the start fixed here, OnStart does not read the getter.
        tween.From(from);
        return tween;
    }

    /// <summary>
    /// An empty sequence has zero length and, with one loop and no delay, finishes at the runner's
    /// next Update, so fill it before then.
    /// </summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Kills every running tween of a target, optionally completing each first.</summary>
    public static int Kill(EngineObject target, bool complete = false)
    {
        // Copied to an array first, since callbacks run by Kill may start tweens and change the
        // lists being read. The cast compares by reference. Tweens inside a sequence are not
        // matched, as Running leaves them out.
        Tween[] matches = [.. TweenRunner.Current.Running.Where(t => t.Target == (object)target)];
        foreach (Tween tween in matches)
        {
            tween.Kill(complete);
        }

        return matches.Length;
    }

    internal static T Start<T>(T tween)
        where T : Tween
    {
        TweenRunner.Current.Add(tween);
        return tween;
    }

    /// <summary>
    /// The amount is not clamped, so a back ease can carry a channel past its end: 0 to 1 at t =
    /// 1.1 gives 1.1.
    /// </summary>
    private static Color LerpColor(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}

/*
 * Starts tweens on UI elements and material properties by wrapping a getter and setter in
 * Tweens.To. The getter supplies the start value when the tween first moves, after any delay.
 * Element tweens use the element's game object as target, so they end with it and Tweens.Kill
 * finds them by it; material tweens have just the owner passed in.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;

namespace Pugshift.Engine.Tweening;

/// <summary>Tweens of UI elements; each dies with the element's object (a material's with the object given).</summary>
public static class UiTweens
{
    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, to, duration, rt.gameObject);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.To(() => rt.sizeDelta, v => rt.sizeDelta = v, to, duration, rt.gameObject);

    /// <summary>
    /// Writes the graphic's own colour and leaves StateTint alone, which a Selectable rewrites on
    /// each LateUpdate.
    /// </summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.To(() => graphic.color, c => graphic.color = c, to, duration, graphic.gameObject);

    /// <summary>Fades a graphic's colour alpha, keeping its hue.</summary>
    public static Tweener<float> TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tweens.To(() => graphic.color.A, a => graphic.color = graphic.color.WithAlpha(a), to, duration, graphic.gameObject);

    public static Tweener<float> TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.To(() => group.alpha, a => group.alpha = a, to, duration, group.gameObject);

    public static Tweener<float> TweenFillAmount(this Image image, float to, float duration) =>
        Tweens.To(() => image.fillAmount, f => image.fillAmount = f, to, duration, image.gameObject);

    /// <summary>Tweens a named float of a material ("_EffectAmount"); it dies with <paramref name="owner"/>.</summary>
    public static Tweener<float> TweenFloat(this Material material, string property, float to, float duration, EngineObject? owner = null)
    {
        // Checked up front so that a bad name throws to the caller; the lambdas first use it in a
        // later Update.
        ArgumentException.ThrowIfNullOrEmpty(property);
        return Tweens.To(() => material.GetFloat(property), v => material.SetFloat(property, v), to, duration, owner);
    }

    /// <summary>
    /// Without an owner the tween has no target, so Tweens.Kill cannot find it and no object's
    /// destruction ends it. A caller who makes it loop forever must keep the returned tween to stop
    /// it.
    /// </summary>
    public static Tweener<Color> TweenColor(this Material material, string property, Color to, float duration, EngineObject? owner = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        return Tweens.To(() => material.GetColor(property), c => material.SetColor(property, c), to, duration, owner);
    }
}

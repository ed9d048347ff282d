using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// One cell of a carousel. <see cref="UpdatePosition"/> gets the cell's normalised place across
/// the carousel (0 at the start edge, 1 at the end; the selected cell rests at the carousel's
/// scroll offset); the default puts the cell there and shrinks it away from the rest point.
/// Override it to scrub an animation by position instead.
/// </summary>
public class CarouselCell : Behaviour
{
    public int index { get; internal set; } = -1;

    /// <summary>The last normalised position given to the cell.</summary>
    public float currentPosition { get; private set; }

    public Carousel? carousel { get; internal set; }

    /// <summary>Which lap of a looping carousel's line the cell stands at (its index before wrapping).</summary>
    internal int Slot { get; set; }

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    /// <summary>Show the data item <paramref name="dataIndex"/>.</summary>
    public virtual void UpdateContent(int dataIndex)
    {
    }

    public virtual void UpdatePosition(float position)
    {
        RectTransform rt = rectTransform;
        bool horizontal = carousel?.horizontal ?? true;
        rt.anchorMin = horizontal ? new Vector2(position, 0.5f) : new Vector2(0.5f, 1f - position);
        rt.anchorMax = rt.anchorMin;
        rt.anchoredPosition = Vector2.Zero;
        float away = MathF.Abs(position - (carousel?.scrollOffset ?? 0.5f));
        float scale = Math.Clamp(1f - away, 0.4f, 1f);
        transform.localScale = new Vector3(scale, scale, 1f);
    }

    internal void SetPosition(float position)
    {
        currentPosition = position;
        UpdatePosition(position);
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);
}

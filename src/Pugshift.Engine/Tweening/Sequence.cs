namespace Pugshift.Engine.Tweening;

/// <summary>
/// Tweens laid out on one timeline: appended ones play one after another, joined and inserted
/// ones alongside, callbacks at their place. The sequence owns its tweens, which no longer run
/// on their own. A sequence plays through once (its own loops are not supported).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private float _length;
    private float _lastStart;

    internal Sequence()
        : base(0f, null)
    {
        SetEase(Ease.Linear);
    }

    public override float Duration => _length;

    public Sequence Append(Tween tween)
    {
        _lastStart = _length;
        return Insert(_length, tween);
    }

    /// <summary>Plays alongside the last appended tween.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        _length += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(new TweenCallback(action));

    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (tween == this || tween.IsNested)
        {
            throw new ArgumentException("A tween can belong to one sequence only, and not to itself.", nameof(tween));
        }

        tween.IsNested = true;
        _items.Add(new Item(atSeconds, tween));
        float length = tween.Loops < 0 ? 0f : tween.Delay + (tween.Duration * tween.Loops);
        _length = Math.Max(_length, atSeconds + length);
        return this;
    }

    protected override void Apply(float eased, float linear)
    {
        float time = linear * _length;
        foreach (Item item in _items)
        {
            float local = time - item.Start;
            if (local <= item.Played || !item.Tween.IsActive)
            {
                continue;
            }

            item.Tween.Advance(local - item.Played);
            item.Played = local;
        }
    }

    private sealed class Item(float start, Tween tween)
    {
        public float Start { get; } = start;

        public Tween Tween { get; } = tween;

        public float Played { get; set; } = -float.Epsilon;
    }
}

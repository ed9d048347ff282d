using Pugshift.Engine.Core;

namespace Pugshift.Engine.Tweening;

/// <summary>Tweens one value through a getter and setter, from the value it has when it starts (or a given start).</summary>
public sealed class Tweener<T>(
    Func<T> getter,
    Action<T> setter,
    T to,
    float duration,
    Func<T, T, float, T> lerp,
    EngineObject? target)
    : Tween(duration, target)
{
    private T _from = default!;
    private bool _hasFrom;

    public T To { get; } = to;

    /// <summary>Starts from this value instead of the current one.</summary>
    public Tweener<T> From(T from)
    {
        _from = from;
        _hasFrom = true;
        return this;
    }

    protected override void OnStart()
    {
        if (!_hasFrom)
        {
            _from = getter();
        }
    }

    protected override void Apply(float eased, float linear) => setter(lerp(_from, To, eased));
}

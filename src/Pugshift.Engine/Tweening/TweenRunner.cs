/*
 * Holds the live tweens and advances them in each Update. Tweens.Start adds through Current, which
 * builds the host object on first use and again when the engine runtime changes. New tweens wait
 * in a second list until the next Update.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Tweening;

/// <summary>The hidden, persistent object that advances every running tween once per frame.</summary>
internal sealed class TweenRunner : Behaviour
{
    private static TweenRunner? _current;
    private static EngineRuntime? _currentRuntime;

    private readonly List<Tween> _tweens = [];
    /// <summary>
    /// A callback run inside Advance may start a tween; parking it here keeps it out of the pass
    /// under way.
    /// </summary>
    private readonly List<Tween> _added = [];

    public static TweenRunner Current
    {
        get
        {
            if (_current == null || _currentRuntime != EngineRuntime.Current)
            {
                var go = new GameObject("[Tweens]");
                DontDestroyOnLoad(go);
                _current = go.AddComponent<TweenRunner>();
                _currentRuntime = EngineRuntime.Current;
            }

            return _current;
        }
    }

    public int Count => _tweens.Count + _added.Count;

    public IEnumerable<Tween> Running => _tweens.Concat(_added).Where(t => t.IsActive && !t.IsNested);

    public void Add(Tween tween) => _added.Add(tween);

    protected internal override void Update()
    {
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }

        float scaled = Time.deltaTime;
        float unscaled = Time.unscaledDeltaTime;
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            Tween tween = _tweens[read];
            // Survivors are packed to the front in order. Nested tweens drop out because their
            // sequence advances them.
            if (!tween.IsNested && tween.Advance(tween.UsesUnscaledTime ? unscaled : scaled))
            {
                _tweens[write++] = tween;
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}

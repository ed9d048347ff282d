using Pugshift.Engine.Core;

namespace Pugshift.Engine.Tweening;

/// <summary>
/// A value animated over time. Tweens start on creation, advance once per frame in scaled time
/// (or unscaled, if asked), and die with their target object. Settings return the tween so they
/// chain: <c>transform.TweenScale(2f, 0.3f).SetEase(Ease.OutBack).OnComplete(...)</c>.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onKill;
    private readonly float _duration;
    private int _completedLoops;

    protected Tween(float duration, EngineObject? target)
    {
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be a finite value of at least 0.");
        }

        _duration = duration;
        Target = target;
    }

    /// <summary>Seconds of one loop.</summary>
    public virtual float Duration => _duration;

    /// <summary>The object whose destruction kills the tween (may be none).</summary>
    public EngineObject? Target { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of loops; -1 repeats forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool UsesUnscaledTime { get; private set; }

    /// <summary>Seconds played in the current loop, after the delay.</summary>
    public float Elapsed { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>True while this tween is driven by a sequence rather than by the clock.</summary>
    internal bool IsNested { get; set; }

    private float DelayLeft { get; set; }

    private bool Started { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        DelayLeft = Delay;
        return this;
    }

    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = loopType;
        return this;
    }

    /// <summary>Runs on the real clock, so it keeps moving while the game is paused.</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        UsesUnscaledTime = unscaledTime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    public Tween OnKill(Action action)
    {
        _onKill += action;
        return this;
    }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Jumps to the end value and runs the completion, as if every loop had played.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        EnsureStarted();
        bool backwards = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Apply(backwards ? Easing.Evaluate(Ease, 0f) : Easing.Evaluate(Ease, 1f), backwards ? 0f : 1f);
        Finish();
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to the end first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        if (IsKilled)
        {
            return;
        }

        IsKilled = true;
        Invoke(_onKill);
    }

    /// <summary>Advances by a frame's time; false once the tween is over.</summary>
    internal bool Advance(float deltaSeconds)
    {
        if (!IsActive)
        {
            return false;
        }

        if (Target is not null && Target.IsDestroyed)
        {
            Kill();
            return false;
        }

        if (!IsPlaying)
        {
            return true;
        }

        if (DelayLeft > 0f)
        {
            DelayLeft -= deltaSeconds;
            if (DelayLeft > 0f)
            {
                return true;
            }

            deltaSeconds = -DelayLeft;
        }

        EnsureStarted();
        Elapsed += deltaSeconds;
        while (Duration <= 0f || Elapsed >= Duration)
        {
            if (Loops >= 0 && _completedLoops + 1 >= Loops)
            {
                Evaluate(1f);
                _completedLoops++;
                Finish();
                return false;
            }

            _completedLoops++;
            Elapsed = Duration <= 0f ? 0f : Elapsed - Duration;
            OnLoopRestart();
            if (Duration <= 0f)
            {
                break;
            }
        }

        Evaluate(Duration <= 0f ? 1f : Elapsed / Duration);
        Invoke(_onUpdate);
        return true;
    }

    /// <summary>Sets the value for linear progress 0..1 of the current loop.</summary>
    internal void Evaluate(float progress)
    {
        bool backwards = LoopType == LoopType.Yoyo && _completedLoops % 2 == 1;
        float p = backwards ? 1f - progress : progress;
        Apply(Easing.Evaluate(Ease, p), p);
    }

    internal void EnsureStarted()
    {
        if (!Started)
        {
            Started = true;
            OnStart();
        }
    }

    /// <summary>Captures start values (the first time the tween moves, after its delay).</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Called between loops.</summary>
    protected virtual void OnLoopRestart()
    {
    }

    /// <param name="eased">Eased progress.</param>
    /// <param name="linear">Linear progress (jumps use it for their arcs).</param>
    protected abstract void Apply(float eased, float linear);

    private void Finish()
    {
        IsComplete = true;
        Invoke(_onComplete);
    }

    private void Invoke(Action? action)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"a tween callback{(Target is null ? string.Empty : $" on '{Target.name}'")}");
        }
    }
}

using Pugshift.Engine.Animation;

namespace Pugshift.Game.Story.Agents;

/// <summary>
/// The timers of a character idling on a menu: an opening, then idle with a random clip now and
/// then that is held for a while before idling again, and for characters that sleep, a nap once
/// they have been idle long enough. It only decides; <see cref="Play"/> shows the clip.
/// </summary>
/// <remarks>
/// Every timer runs on frame time. Each frame applies the rules in a fixed order (opening, pick,
/// back to idle, sleep), so one frame can end the hold and fall asleep at once.
/// </remarks>
public sealed class IdleCycle
{
    public const float SleepSeconds = 60f;

    /// <summary>The first wait for a pick once the opening is over.</summary>
    public const float FirstSwitchSeconds = 5f;

    private readonly IdleClip _idle;
    private readonly IReadOnlyList<IdleClip> _picks;
    private readonly FloatRange _switchRange;
    private readonly IdleClip? _sleep;
    private readonly float _totalWeight;

    /// <param name="sleep">The nap clip; null for a character that never sleeps.</param>
    public IdleCycle(IdleClip idle, IReadOnlyList<IdleClip> picks, FloatRange switchRange, IdleClip? sleep)
    {
        if (picks.Count == 0)
        {
            throw new ArgumentException("An idle character needs at least one clip to pick.", nameof(picks));
        }

        _idle = idle;
        _picks = picks;
        _switchRange = switchRange;
        _sleep = sleep;
        _totalWeight = picks.Sum(static p => p.Weight);
    }

    /// <summary>Shows a clip the cycle chose.</summary>
    public event Action<IdleClip>? Play;

    public Random Random { get; set; } = new();

    public float SwitchTimer { get; private set; }

    public float HoldTimer { get; private set; }

    public float StartTimer { get; private set; }

    public float SleepTimer { get; private set; }

    public bool IsOpening { get; private set; }

    public bool IsIdle { get; private set; }

    public bool IsAsleep { get; private set; }

    /// <summary>Starts the opening, which lasts <paramref name="startSeconds"/>; a sleeper wakes.</summary>
    public void Begin(float startSeconds)
    {
        SwitchTimer = 1f;
        HoldTimer = 1f;
        StartTimer = startSeconds;
        SleepTimer = SleepSeconds;
        IsOpening = true;
        IsIdle = false;

        // Woken here, or a character put away asleep would come back idle and never pick again.
        IsAsleep = false;
    }

    public void Step(float deltaTime)
    {
        SwitchTimer -= deltaTime;
        HoldTimer -= deltaTime;
        if (_sleep is not null)
        {
            SleepTimer -= deltaTime;
        }

        if (IsOpening && !IsIdle)
        {
            StartTimer -= deltaTime;
        }

        if (StartTimer < 0f && !IsIdle)
        {
            IsOpening = false;
            SwitchTimer = FirstSwitchSeconds;
            HoldTimer = 1f;
            StartTimer = 0f;
            BecomeIdle();
        }

        if (SwitchTimer < 0f && IsIdle && !IsOpening && !IsAsleep)
        {
            IsIdle = false;
            PickNow();
        }

        if (HoldTimer < 0f && SwitchTimer > 0f && !IsIdle && !IsAsleep)
        {
            HoldTimer = 0f;
            BecomeIdle();
        }

        if (_sleep is { } nap && SleepTimer < 0f && IsIdle && !IsAsleep)
        {
            IsIdle = false;
            IsAsleep = true;
            SleepTimer = SleepSeconds;
            Play?.Invoke(nap);
        }
    }

    /// <summary>Puts the nap off for a full minute; a sleeping character wakes with a pick at once.</summary>
    public void WakeUp()
    {
        SleepTimer = SleepSeconds;
        if (IsAsleep)
        {
            IsAsleep = false;
            PickNow();
        }
    }

    /// <summary>The next wait is drawn first, then the clip.</summary>
    private void PickNow()
    {
        SwitchTimer = _switchRange.Pick(Random);
        IdleClip pick = Choose(Random.NextSingle() * _totalWeight);
        HoldTimer = pick.Hold;
        Play?.Invoke(pick);
    }

    private IdleClip Choose(float roll)
    {
        foreach (IdleClip pick in _picks)
        {
            roll -= pick.Weight;
            if (roll < 0f)
            {
                return pick;
            }
        }

        return _picks[^1];
    }

    private void BecomeIdle()
    {
        IsIdle = true;
        Play?.Invoke(_idle);
    }
}

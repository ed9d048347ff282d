using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Plays clips on a <see cref="Skeleton"/>: one clip at a time, looping or once, forwards or
/// backwards, at a local time scale, with a crossfade from the pose shown when a blend starts.
/// </summary>
/// <remarks>
/// A blend rate is the share of the crossfade done per 1/60 s of animation time: 0.1 fades over
/// ten such steps (1/6 s), 1 or more cuts within the first step. The fade runs on the local time
/// scale too, so a frozen character stays frozen mid-fade.
/// </remarks>
public sealed class SkeletonAnimation
{
    public const float BlendStepSeconds = 1f / 60f;

    private readonly SkeletonPose _from;
    private readonly SkeletonPose _target;
    private float _localTimeScale = 1f;
    private float _blendRate;
    private bool _ended;
    private bool _dirty = true;

    public SkeletonAnimation(SkeletonData data)
    {
        Skeleton = new Skeleton(data);
        _from = new SkeletonPose(data.Bones.Count, data.Slots.Count);
        _target = new SkeletonPose(data.Bones.Count, data.Slots.Count);
    }

    /// <summary>Raised with the clip's name each time it reaches its end (at most once per update).</summary>
    public event Action<string>? ClipEnded;

    public Skeleton Skeleton { get; }

    public SkeletonData Data => Skeleton.Data;

    /// <summary>The clip playing (or being blended to); null before the first.</summary>
    public SkeletonClip? clip { get; private set; }

    public string? clipName => clip?.Name;

    /// <summary>Seconds into the clip.</summary>
    public float time { get; private set; }

    public float normalizedTime => clip is { Duration: > 0f } c ? time / c.Duration : 0f;

    /// <summary>Weight of the current clip against the pose the last blend started from (1: no blend running).</summary>
    public float blendWeight { get; private set; } = 1f;

    /// <summary>Whether the clip starts again at its end; read at every end.</summary>
    public bool loop { get; set; } = true;

    /// <summary>Plays from the end towards the start.</summary>
    public bool playBackwards { get; set; }

    /// <summary>Multiplies the time given to <see cref="Update"/>; 0 freezes the pose.</summary>
    public float localTimeScale
    {
        get => _localTimeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be finite and at least 0; use playBackwards to reverse.");
            }

            _localTimeScale = value;
        }
    }

    public string skinName => Skeleton.Skin?.Name ?? SkeletonData.DefaultSkinName;

    /// <summary>Switches to the named skin at once, keeping the clip and its time. False (and a warning) for an unknown skin.</summary>
    public bool SetSkin(string name)
    {
        Skin? skin = Data.FindSkin(name);
        if (skin is null)
        {
            Log.Warning($"Skeleton '{Data.Name}' has no skin '{name}'; keeping '{skinName}'.");
            return false;
        }

        Skeleton.Skin = skin;
        return true;
    }

    /// <summary>Starts the clip at once from its start (its end when playing backwards).</summary>
    public bool SetAnimation(string name) => Start(name, 0f);

    /// <summary>Crossfades from the pose shown now to the clip, started from its start, at <paramref name="blendRate"/>.</summary>
    public bool BlendToAnimation(string name, float blendRate)
    {
        if (!float.IsFinite(blendRate) || blendRate <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(blendRate), blendRate, "The blend rate must be positive.");
        }

        return Start(name, blendRate);
    }

    /// <summary>Crossfades to the clip over <paramref name="seconds"/> of animation time.</summary>
    public bool BlendToAnimationOver(string name, float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "The blend time must be positive.");
        }

        return Start(name, BlendStepSeconds / seconds);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds times the local time scale, then poses the skeleton.</summary>
    public void Update(float deltaTime)
    {
        float step = deltaTime * _localTimeScale;
        if (clip is null || (!(step > 0f) && !_dirty))
        {
            return;
        }

        _dirty = false;
        if (step > 0f)
        {
            Advance(clip, step);
            if (blendWeight < 1f)
            {
                blendWeight = MathF.Min(1f, blendWeight + (_blendRate * step / BlendStepSeconds));
            }
        }

        Pose();
    }

    private bool Start(string name, float blendRate)
    {
        SkeletonClip? next = Data.FindClip(name);
        if (next is null)
        {
            Log.Warning($"Skeleton '{Data.Name}' has no clip '{name}'.");
            return false;
        }

        if (blendRate > 0f && clip is not null)
        {
            _from.CopyFrom(Skeleton.Pose);
            blendWeight = 0f;
            _blendRate = blendRate;
        }
        else
        {
            blendWeight = 1f;
        }

        clip = next;
        time = playBackwards ? next.Duration : 0f;
        _ended = false;
        _dirty = true;
        return true;
    }

    private void Advance(SkeletonClip c, float step)
    {
        float duration = c.Duration;
        if (duration <= 0f)
        {
            ReachEnd(c, looped: false);
            return;
        }

        if (!playBackwards)
        {
            time += step;
            if (time >= duration)
            {
                time = loop ? time % duration : duration;
                ReachEnd(c, loop);
            }
        }
        else
        {
            time -= step;
            if (time <= 0f)
            {
                time = loop ? duration + (time % duration) : 0f;
                ReachEnd(c, loop);
            }
        }
    }

    /// <summary>A looping clip reports every lap; a clip played once reports only the first time it gets there.</summary>
    private void ReachEnd(SkeletonClip c, bool looped)
    {
        if (!looped && _ended)
        {
            return;
        }

        _ended = !looped;
        ClipEnded?.Invoke(c.Name);
    }

    private void Pose()
    {
        _target.SetToSetup(Data);
        clip!.Apply(time, _target);
        if (blendWeight < 1f)
        {
            Skeleton.Pose.Mix(_from, _target, blendWeight);
        }
        else
        {
            Skeleton.Pose.CopyFrom(_target);
        }

        Skeleton.UpdateWorld();
    }
}

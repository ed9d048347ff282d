using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Emits and draws particles: a steady rate and timed bursts over cycles of <see cref="duration"/>
/// seconds, each particle with a picked lifetime, size, speed and colour, pulled by gravity and
/// fading towards <see cref="endTint"/>. It simulates in scaled time, once a frame after the game's
/// updates, while its object is active. Play, Stop, Pause and Clear reach the systems below it too.
/// </summary>
/// <remarks>The object's scale scales sizes, speeds and the spawn radius of new particles.</remarks>
public sealed class ParticleSystem : Renderer, IAnimated
{
    public const float Gravity = 9.81f;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 1f;

    /// <summary>Starts a new cycle at the end of each one; otherwise emission stops after one.</summary>
    public bool looping = true;

    /// <summary>Starts playing the first time the object is active.</summary>
    public bool playOnAwake = true;

    public FloatRange startLifetime = FloatRange.Constant(1f);

    /// <summary>World units per second along the emission direction.</summary>
    public FloatRange startSpeed = FloatRange.Constant(2f);

    /// <summary>Diameter in world units.</summary>
    public FloatRange startSize = FloatRange.Constant(0.2f);

    /// <summary>Degrees.</summary>
    public FloatRange startRotation = FloatRange.Constant(0f);

    /// <summary>Each particle's colour is picked between these two.</summary>
    public Color startColor = Color.White;

    public Color startColorB = Color.White;

    /// <summary>The colour a particle is multiplied by at the end of its life (alpha 0 fades it out).</summary>
    public Color endTint = Color.White;

    /// <summary>The size a particle has at the end of its life, as a share of its start size.</summary>
    public float endSizeFactor = 1f;

    /// <summary>Times 9.81 world units per second squared, downwards.</summary>
    public float gravityModifier;

    /// <summary>Velocity lost per second, as a share (0.5 halves the speed over about a second).</summary>
    public float drag;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;

    public ParticleBurst[] bursts = [];

    /// <summary>Emission direction in degrees from the object's up, and the spread around it.</summary>
    public float direction;

    public float spreadAngle = 30f;

    /// <summary>New particles start this far (at most) from the object.</summary>
    public float spawnRadius;

    public int maxParticles = 500;

    /// <summary>Particles stay where they were emitted when the object moves (dust); otherwise they move with it (a glow).</summary>
    public bool simulateInWorldSpace = true;

    public float simulationSpeed = 1f;

    /// <summary>Stretches each particle along its velocity to this many times its size (sparks); 0 draws round particles.</summary>
    public float lengthScale;

    /// <summary>The image of a particle; the soft disc when none.</summary>
    public Sprite? sprite;

    public ParticleStopAction stopAction;

    /// <summary>Seed of the picks; 0 picks a different seed for every system.</summary>
    public int randomSeed;

    private Particle[] _particles = [];
    private int[] _burstCycles = [];
    private Random? _random;
    private int _count;
    private bool _awoken;
    private bool _simulating;
    private bool _emitting;
    private bool _paused;
    private float _emitDebt;

    public int particleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time { get; private set; }

    /// <summary>Playing: emitting, or stopped with particles still alive; not paused.</summary>
    public bool isPlaying => _simulating && !_paused;

    public bool isEmitting => _emitting && !_paused;

    public bool isPaused => _paused;

    public bool isStopped => !_simulating && !_paused;

    int IAnimated.AnimatedIndex { get; set; } = -1;

    /// <summary>Starts emitting (or resumes after a pause); a stopped system starts a fresh cycle.</summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static p => p.PlaySelf());
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForEach(withChildren, clear ? static p => p.StopSelf(true) : static p => p.StopSelf(false));
    }

    /// <summary>Holds every particle where it is, still drawn, until Play.</summary>
    public void Pause(bool withChildren = true)
    {
        ForEach(withChildren, static p => p._paused = p._simulating || p._paused);
    }

    /// <summary>Removes every live particle; emission goes on if it was on.</summary>
    public void Clear(bool withChildren = true)
    {
        ForEach(withChildren, static p => p._count = 0);
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureBuffers();
        for (int i = 0; i < count; i++)
        {
            Spawn();
        }

        _simulating |= _count > 0;
    }

    /// <summary>Makes the particle buffers for <see cref="maxParticles"/> now, so a later play in the middle of a level allocates nothing.</summary>
    public void Reserve() => EnsureBuffers();

    /// <summary>Alive: emitting or with particles left, here or (with children) below.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_emitting || _count > 0)
        {
            return true;
        }

        return withChildren && Array.Exists(GetComponentsInChildren<ParticleSystem>(true), p => p != this && (p._emitting || p._count > 0));
    }

    void IAnimated.Advance(float deltaTime)
    {
        if (!_simulating || _paused)
        {
            return;
        }

        float dt = deltaTime * MathF.Max(0f, simulationSpeed);
        if (dt <= 0f)
        {
            return;
        }

        Simulate(dt);
        if (_emitting)
        {
            EmitOver(dt);
        }

        if (!_emitting && _count == 0)
        {
            _simulating = false;
            Finish();
        }
    }

    protected internal override bool TryGetWorldRect(out Rect rect)
    {
        if (_count == 0)
        {
            rect = default;
            return false;
        }

        Matrix3x2 toWorld = ToWorld();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        float reach = 0f;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            Vector2 at = Vector2.Transform(p.Position, toWorld);
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
            reach = MathF.Max(reach, p.Size * MathF.Max(1f, MathF.Max(endSizeFactor, lengthScale)));
        }

        rect = Rect.FromMinMax(min - new Vector2(reach), max + new Vector2(reach));
        return true;
    }

    protected internal override void Draw(DrawList list)
    {
        Texture texture = sprite?.texture ?? ShapeTextures.Current.SoftDisc;
        Rect source = sprite is { } s
            ? new Rect(s.rect.X, s.texture.height - s.rect.YMax, s.rect.Width, s.rect.Height)
            : new Rect(0f, 0f, texture.width, texture.height);
        Matrix3x2 toWorld = ToWorld();
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            float life = p.Lifetime > 0f ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
            float size = p.Size * Mathf.Lerp(1f, endSizeFactor, life);
            Color color = p.Color * Color.Lerp(Color.White, endTint, life);
            if (size <= 0f || color.A <= 0f)
            {
                continue;
            }

            Vector2 centre = Vector2.Transform(p.Position, toWorld);
            Vector2 along, across;
            if (lengthScale > 0f && p.Velocity.LengthSquared() > 1e-8f)
            {
                Vector2 v = Vector2.Normalize(Vector2.TransformNormal(p.Velocity, toWorld));
                along = v * (size * lengthScale * 0.5f);
                across = new Vector2(-v.Y, v.X) * (size * 0.5f);
            }
            else
            {
                float r = p.Rotation * Mathf.Deg2Rad;
                along = new Vector2(MathF.Cos(r), MathF.Sin(r)) * (size * 0.5f);
                across = new Vector2(-along.Y, along.X);
            }

            list.AddQuad(texture, source, centre - along + across, centre + along + across, centre + along - across, centre - along - across, color, this);
        }
    }

    internal override void RefreshState()
    {
        base.RefreshState();
        if (isVisible)
        {
            AnimationWorld.Current.Add(this);
            if (!_awoken)
            {
                _awoken = true;
                if (playOnAwake)
                {
                    PlaySelf();
                }
            }
        }
        else
        {
            AnimationWorld.Current.Remove(this);
        }
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        foreach (ParticleSystem p in GetComponentsInChildren<ParticleSystem>(true))
        {
            action(p);
        }
    }

    private void PlaySelf()
    {
        if (_paused)
        {
            _paused = false;
            return;
        }

        EnsureBuffers();
        if (!_emitting)
        {
            time = 0f;
            _emitDebt = 0f;
            Array.Clear(_burstCycles);
            _emitting = true;
            _simulating = true;
            EmitBursts(0f, 0f, inclusiveStart: true);
        }
    }

    private void StopSelf(bool clear)
    {
        _emitting = false;
        _paused = false;
        if (clear)
        {
            _count = 0;
        }

        if (_count == 0 && _simulating)
        {
            _simulating = false;
            Finish();
        }
    }

    private void Simulate(float dt)
    {
        float fall = gravityModifier * Gravity * dt;
        float keep = MathF.Max(0f, 1f - (drag * dt));
        for (int i = _count - 1; i >= 0; i--)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity = new Vector2(p.Velocity.X * keep, (p.Velocity.Y * keep) - fall);
            p.Position += p.Velocity * dt;
        }
    }

    private void EmitOver(float dt)
    {
        float cycle = MathF.Max(duration, 1e-3f);
        float from = time;
        float to = time + dt;
        _emitDebt += MathF.Max(0f, emissionRate) * dt;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        for (int i = 0; i < due; i++)
        {
            Spawn();
        }

        EmitBursts(from, MathF.Min(to, cycle), inclusiveStart: false);
        if (to < cycle)
        {
            time = to;
            return;
        }

        if (!looping)
        {
            time = cycle;
            _emitting = false;
            return;
        }

        time = to - cycle;
        Array.Clear(_burstCycles);
        EmitBursts(0f, time, inclusiveStart: true);
    }

    /// <summary>Fires the burst cycles that fall in (from, to] of this cycle, or [from, to] for the cycle's start.</summary>
    private void EmitBursts(float from, float to, bool inclusiveStart)
    {
        for (int b = 0; b < bursts.Length; b++)
        {
            ParticleBurst burst = bursts[b];
            while (_burstCycles[b] < Math.Max(1, burst.Cycles))
            {
                float at = burst.Time + (_burstCycles[b] * MathF.Max(0f, burst.Interval));
                bool inside = inclusiveStart ? at >= from && at <= to : at > from && at <= to;
                if (!inside && at > from)
                {
                    break;
                }

                _burstCycles[b]++;
                if (inside)
                {
                    for (int i = 0; i < burst.Count; i++)
                    {
                        Spawn();
                    }
                }
            }
        }
    }

    private void Spawn()
    {
        if (_count >= _particles.Length)
        {
            return;
        }

        Random random = _random!;
        Vector3 scale3 = transform.lossyScale;
        float scale = MathF.Abs(scale3.X);
        float angle = (direction + ((random.NextSingle() - 0.5f) * spreadAngle) + 90f) * Mathf.Deg2Rad;
        var local = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float spawnAngle = random.NextSingle() * MathF.Tau;
        Vector2 offset = new Vector2(MathF.Cos(spawnAngle), MathF.Sin(spawnAngle)) * (spawnRadius * MathF.Sqrt(random.NextSingle()));
        Vector2 velocity = local * startSpeed.Pick(random);
        Vector2 position = offset;
        if (simulateInWorldSpace)
        {
            Matrix3x2 toWorld = SkeletonDrawing.To2D(transform.localToWorldMatrix);
            position = Vector2.Transform(offset, toWorld);
            velocity = Vector2.TransformNormal(velocity, toWorld);
        }

        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(1e-3f, startLifetime.Pick(random)),
            Size = startSize.Pick(random) * (simulateInWorldSpace ? scale : 1f),
            Rotation = startRotation.Pick(random),
            Color = Color.Lerp(startColor, startColorB, random.NextSingle()),
        };
    }

    private void EnsureBuffers()
    {
        int capacity = Math.Max(1, maxParticles);
        if (_particles.Length != capacity)
        {
            Array.Resize(ref _particles, capacity);
            _count = Math.Min(_count, capacity);
        }

        if (_burstCycles.Length != bursts.Length)
        {
            _burstCycles = new int[bursts.Length];
        }

        _random ??= new Random(randomSeed != 0 ? randomSeed : HashCode.Combine(GetHashCode(), Environment.TickCount));
    }

    private Matrix3x2 ToWorld() => simulateInWorldSpace ? Matrix3x2.Identity : SkeletonDrawing.To2D(transform.localToWorldMatrix);

    private void Finish()
    {
        switch (stopAction)
        {
            case ParticleStopAction.Disable:
                gameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(gameObject);
                break;
        }
    }
}

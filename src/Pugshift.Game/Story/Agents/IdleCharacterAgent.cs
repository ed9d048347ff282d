using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Story.Agents;

/// <summary>
/// A menu character left to idle on its own: its <see cref="IdleCycle"/> runs every frame and the
/// clips it picks crossfade on the character's renderer.
/// </summary>
public abstract class IdleCharacterAgent : CharacterAgent
{
    public const float BlendSeconds = 0.1f;

    [SerializeField]
    private int _randomSeed;

    private IdleCycle? _cycle;

    /// <summary>Seeds the picks; 0 draws a different sequence every run.</summary>
    public int RandomSeed
    {
        get => _randomSeed;
        set
        {
            _randomSeed = value;
            Cycle.Random = NewRandom();
        }
    }

    public IdleCycle Cycle
    {
        get
        {
            if (_cycle is null)
            {
                _cycle = CreateCycle();
                _cycle.Random = NewRandom();
                _cycle.Play += Show;
            }

            return _cycle;
        }
    }

    /// <summary>Seconds the opening lasts before the character first idles.</summary>
    protected abstract float StartSeconds { get; }

    public override void UpdateState(float deltaTime) => Cycle.Step(deltaTime);

    protected abstract IdleCycle CreateCycle();

    protected override void OnEnable()
    {
        base.OnEnable();
        Cycle.Begin(StartSeconds);
    }

    /// <summary>Crossfades to <paramref name="clip"/> in its skin.</summary>
    protected void Show(IdleClip clip)
    {
        if (CharacterAnimation is not { } animation)
        {
            return;
        }

        animation.loop = clip.Loop;
        animation.playBackwards = false;
        animation.BlendToAnimationOver(clip.Clip, BlendSeconds);
        if (clip.Skin is { } skin)
        {
            animation.SetSkin(skin);
        }
    }

    private Random NewRandom() => _randomSeed != 0 ? new Random(_randomSeed) : new Random();
}

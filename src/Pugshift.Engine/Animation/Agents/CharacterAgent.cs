using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Base of the small brains that pick a character's clips. It calls <see cref="initState"/> once
/// when it starts, <see cref="UpdateState"/> every frame, and <see cref="OnClipEnded"/> whenever the
/// character's clip reaches its end.
/// </summary>
public abstract class CharacterAgent : Behaviour
{
    [SerializeField]
    private CharacterGameController? _gameController;

    private SkeletonAnimation? _listening;

    /// <summary>The controller whose renderer this agent drives; the one on the same object when not authored.</summary>
    public CharacterGameController? gameController
    {
        get => _gameController ? _gameController : GetComponent<CharacterGameController>();
        set => _gameController = value;
    }

    /// <summary>The playing character of the controller's renderer, or null without one.</summary>
    protected SkeletonAnimation? CharacterAnimation => gameController?.characterRenderer?.animation;

    /// <summary>Once, at the first frame: take what the agent needs from its controller and show the first clip.</summary>
    public virtual void initState()
    {
    }

    /// <summary>Every frame with the frame's scaled time, before the clock advances the character.</summary>
    public virtual void UpdateState(float deltaTime)
    {
    }

    /// <summary>The character's clip <paramref name="clip"/> reached its end (each lap of a looping clip).</summary>
    public virtual void OnClipEnded(string clip)
    {
    }

    protected internal override void Start()
    {
        Listen();
        initState();
    }

    protected internal override void OnEnable()
    {
        if (HasStarted)
        {
            Listen();
        }
    }

    protected internal override void OnDisable() => StopListening();

    protected internal override void Update()
    {
        // The renderer may have been given a new character since the last frame.
        if (!ReferenceEquals(_listening, CharacterAnimation))
        {
            StopListening();
            Listen();
        }

        UpdateState(Time.deltaTime);
    }

    private void StopListening()
    {
        if (_listening is not null)
        {
            _listening.ClipEnded -= OnClipEnded;
            _listening = null;
        }
    }

    private void Listen()
    {
        _listening = CharacterAnimation;
        if (_listening is not null)
        {
            _listening.ClipEnded += OnClipEnded;
        }
    }
}

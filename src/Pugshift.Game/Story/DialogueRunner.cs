using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.Story;

/// <summary>
/// Brackets every dialogue cutscene: the run hands control over for its length and takes it
/// back after, and the dialogue music stops when it finishes.
/// </summary>
public sealed class DialogueRunner : Behaviour
{
    /// <summary>The audio manager's playlist controller that plays dialogue music.</summary>
    public string DialoguePlaylistController = "Dialogue";

    private CutsceneHandover? _handover;
    private SoundManager _sound = null!;

    public event Action? OnCutsceneStarted;

    public event Action? OnCutsceneFinished;

    public void StartCutscene()
    {
        _handover?.Begin();
        OnCutsceneStarted?.Invoke();
    }

    public void FinishCutscene()
    {
        _handover?.End();
        _sound.StopPlaylist(DialoguePlaylistController);
        OnCutsceneFinished?.Invoke();
    }

    protected override void Awake()
    {
        ProvideService<DialogueRunner>();
        _sound = world.Get<SoundManager>();
    }

    /// <summary>The gameplay scene's run and its handover exist once every object of the scene is awake.</summary>
    protected override void Start() => _handover = world.Find<CutsceneHandover>();
}

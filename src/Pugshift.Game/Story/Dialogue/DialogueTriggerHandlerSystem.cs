using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.World.Triggers;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// Plays the story scene a level's DIALOGUE_SEQUENCE trigger names, once per scene load, with the
/// dialogue music: the negative clip for Sker's scenes, the positive one for the rest.
/// </summary>
public sealed class DialogueTriggerHandlerSystem : Behaviour
{
    public const string PlaytestKey = "LevelPlaytest";
    public const string Playlist = "DIALOGUE";
    public const string PositiveClip = "DIALOGUE_POSITIVE";
    public const string NegativeClip = "DIALOGUE_NEGATIVE";

    public LevelTriggersSystem? LevelTriggersSystem;
    public DialogueInstancer? DialogueInstancer;
    public bool PlayCutScenes = true;

    private readonly List<string> _dialogueList = [];
    private SoundManager _sound = null!;
    private DialogueRunner _runner = null!;

    public IReadOnlyList<string> Played => _dialogueList;

    public void Handler(TriggerEvent trigger)
    {
        if (KeyValueStore.HasKey(PlaytestKey) || !PlayCutScenes || DialogueInstancer is null || _dialogueList.Contains(trigger.Param))
        {
            return;
        }

        _dialogueList.Add(trigger.Param);
        DialogueInstancer.IntiateDialogueSequenceFromString(trigger.Param);
        if (!_runner.IsRunning)
        {
            return;
        }

        _sound.StartPlaylistControllerAndPlay(_runner.DialoguePlaylistController, Playlist);
        _sound.SetPlaylistClip(_runner.DialoguePlaylistController, trigger.Param.ToUpperInvariant().Contains("SKER", StringComparison.Ordinal) ? NegativeClip : PositiveClip);
    }

    protected override void Awake()
    {
        _sound = world.Get<SoundManager>();
        _runner = world.Get<DialogueRunner>();
    }

    protected override void Start() => LevelTriggersSystem?.AddTriggerHandler(LevelTriggerType.DialogueSequence, Handler);

    protected override void OnDestroy() => LevelTriggersSystem?.RemoveTriggerHandler(LevelTriggerType.DialogueSequence, Handler);
}

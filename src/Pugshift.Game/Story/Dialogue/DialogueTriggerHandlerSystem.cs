using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Triggers;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// Plays the story scene a level's DIALOGUE_SEQUENCE trigger names, once per scene load, with the
/// dialogue music (through the <see cref="DialogueInstancer"/>).
/// </summary>
public sealed class DialogueTriggerHandlerSystem : Behaviour
{
    /// <summary>Set in the key-value store, the level plays without its story: neither triggered scenes nor its opening.</summary>
    public const string PlaytestKey = "LevelPlaytest";

    public LevelTriggersSystem? LevelTriggersSystem;
    public DialogueInstancer? DialogueInstancer;
    public bool PlayCutScenes = true;

    private readonly List<string> _dialogueList = [];

    public IReadOnlyList<string> Played => _dialogueList;

    public void Handler(TriggerEvent trigger)
    {
        if (KeyValueStore.HasKey(PlaytestKey) || !PlayCutScenes || DialogueInstancer is null || _dialogueList.Contains(trigger.Param))
        {
            return;
        }

        _dialogueList.Add(trigger.Param);
        DialogueInstancer.IntiateDialogueSequenceFromString(trigger.Param);
    }

    protected override void Start() => LevelTriggersSystem?.AddTriggerHandler(LevelTriggerType.DialogueSequence, Handler);

    protected override void OnDestroy() => LevelTriggersSystem?.RemoveTriggerHandler(LevelTriggerType.DialogueSequence, Handler);
}

using Pugshift.Engine.Core;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// Starts the gameplay scene's story scenes: one named by <see cref="DialogueSequence"/> when the
/// scene starts (if <see cref="RunAtStart"/>), others on request by path.
/// </summary>
public sealed class DialogueInstancer : Behaviour
{
    /// <summary>Every scene a level can open with; each name is the story path entered.</summary>
    public enum Sequence
    {
        OTHER = 0,
        ProfessorsLabratory_HumbleHops = 1,
        ProfessorsLabratory_GetThePoint = 2,
        ProfessorsLabratory_DoubleDimensionDogs = 3,
        ProfessorsLabratory_SkerIntro = 4,
        ProfessorsLabratory_SkerOutro = 5,
        PrehistoricPugs_AllVineLong = 6,
        PrehistoricPugs_GatewaysToGreatness = 7,
        PrehistoricPugs_SkerIntro = 8,
        SteamPoweredPups_LevelOne = 9,
        SteamPoweredPups_SkerOutro = 10,
        TheMeowtopia_LevelOne = 11,
        TheMeowtopia_LevelFour = 12,
        TheMeowtopia_SkerIntro = 13,
        TheMeowtopia_SkerOutro = 14,
    }

    public Sequence DialogueSequence;

    /// <summary>The path entered for <see cref="Sequence.OTHER"/>.</summary>
    public string StartFrom = string.Empty;

    public bool RunAtStart;

    private DialogueRunner _runner = null!;

    public void IntiateDialogueSequence(Sequence startSequenceFrom) =>
        IntiateDialogueSequenceFromString(startSequenceFrom == Sequence.OTHER && StartFrom.Length > 0 ? StartFrom : startSequenceFrom.ToString());

    public void IntiateDialogueSequenceFromString(string startFrom) => _runner.StartDialogue(startFrom);

    /// <summary>Drops whatever scene is up at once and hands control back.</summary>
    public void EndCutscene() => _runner.EndDialogue();

    protected override void Awake() => _runner = world.Get<DialogueRunner>();

    protected override void Start()
    {
        if (RunAtStart)
        {
            IntiateDialogueSequence(DialogueSequence);
        }
    }
}

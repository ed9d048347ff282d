using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Services.Sound;
using InkStory = Pugshift.Engine.Narrative.Story;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// Starts the gameplay scene's story scenes over the dialogue music: the level's opening (the one
/// named by <see cref="DialogueSequence"/> or <see cref="StartFrom"/>, when <see cref="RunAtStart"/>),
/// read from each level as it loads, and others on request by path.
/// </summary>
public sealed class DialogueInstancer : Behaviour
{
    public const string Playlist = "DIALOGUE";
    public const string PositiveClip = "DIALOGUE_POSITIVE";
    public const string NegativeClip = "DIALOGUE_NEGATIVE";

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

    /// <summary>
    /// Play the opening once, when the level's run first reaches Playing: the pug is out of the
    /// portal and stands until the scene ends. A scene without a level plays it at its start.
    /// </summary>
    public bool RunAtStart;

    private DialogueRunner _runner = null!;
    private SoundManager _sound = null!;
    private LevelManager? _levels;

    /// <summary>The opening has played in this load of the scene; retries and restarts never play it again.</summary>
    public bool OpeningPlayed { get; private set; }

    /// <summary>The story path of the opening.</summary>
    public string OpeningPath => DialogueSequence == Sequence.OTHER ? StartFrom : DialogueSequence.ToString();

    /// <summary>The dialogue music for a scene: the negative clip for Sker's scenes, the positive one for the rest.</summary>
    public static string ClipFor(string path) => path.ToUpperInvariant().Contains("SKER", StringComparison.Ordinal) ? NegativeClip : PositiveClip;

    public void IntiateDialogueSequence(Sequence startSequenceFrom) =>
        IntiateDialogueSequenceFromString(startSequenceFrom == Sequence.OTHER && StartFrom.Length > 0 ? StartFrom : startSequenceFrom.ToString());

    /// <summary>Plays the scene at <paramref name="startFrom"/> with the dialogue music under it.</summary>
    public void IntiateDialogueSequenceFromString(string startFrom)
    {
        _runner.StartDialogue(startFrom);
        if (_runner.IsRunning && _runner.CurrentPath == startFrom)
        {
            _sound.StartPlaylistControllerAndPlay(_runner.DialoguePlaylistController, Playlist);
            _sound.SetPlaylistClip(_runner.DialoguePlaylistController, ClipFor(startFrom));
        }
    }

    /// <summary>Every pooled character goes back to the pool; a scene still up is dropped at once and hands control back.</summary>
    public void EndCutscene()
    {
        world.Find<CharacterPool>()?.ReturnAllCharacters();
        _runner.EndDialogue();
    }

    /// <summary>Makes <paramref name="scene"/> (a sequence name or any story path) the opening; empty for none.</summary>
    public void OpenWith(string scene)
    {
        bool named = Enum.TryParse(scene, out Sequence sequence) && sequence != Sequence.OTHER && sequence.ToString() == scene;
        DialogueSequence = named ? sequence : Sequence.OTHER;
        StartFrom = named ? string.Empty : scene;
        RunAtStart = scene.Length > 0;
    }

    protected override void Awake()
    {
        _runner = world.Get<DialogueRunner>();
        _sound = world.Get<SoundManager>();
    }

    protected override void Start()
    {
        _runner.OnCutsceneFinished += EndCutscene;
        _levels = world.Find<LevelManager>();
        if (_levels is null)
        {
            PlayOpening();
            return;
        }

        _levels.LevelLoaded += LevelLoaded;
        _levels.OnPlayerSpawned += PlayerSpawned;
    }

    protected override void OnDestroy()
    {
        _runner.OnCutsceneFinished -= EndCutscene;
        if (_levels is { } levels && levels)
        {
            levels.LevelLoaded -= LevelLoaded;
            levels.OnPlayerSpawned -= PlayerSpawned;
        }
    }

    private void LevelLoaded(LevelConfiguration level, LevelSceneData data)
    {
        OpenWith(world.Find<DialogueOptions>()?.OpeningScene ?? data.OpeningScene);
        if (RunAtStart && !StoryHas(OpeningPath))
        {
            Log.Warning($"Level '{level.SceneName}' opens with '{OpeningPath}', which the story '{_runner.DialogueJSONFile?.name ?? DialogueRunner.StoryPath}' does not have; it starts without an opening scene.");
            RunAtStart = false;
        }
    }

    /// <summary>
    /// The run has just entered Playing for the first time (the spawn comes after the level's
    /// initialisers and the intro's portal), so the scene takes the run over before the pug moves.
    /// </summary>
    private void PlayerSpawned(GameObject player) => PlayOpening();

    private void PlayOpening()
    {
        // A play test of the level runs without its story, as with the level's triggered scenes.
        if (!RunAtStart || OpeningPlayed || KeyValueStore.HasKey(DialogueTriggerHandlerSystem.PlaytestKey))
        {
            return;
        }

        OpeningPlayed = true;
        IntiateDialogueSequenceFromString(OpeningPath);
    }

    private bool StoryHas(string path)
    {
        if (_runner.DialogueJSONFile is not { } file)
        {
            return false;
        }

        try
        {
            var story = new InkStory(file.text);
            bool found = true;
            story.onError = (_, _) => found = false;
            story.ChoosePathString(path);
            return found;
        }
        catch (Exception e) when (e is Engine.Narrative.StoryException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            return false;
        }
    }
}

using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Story.Dialogue;
using InkStory = Pugshift.Engine.Narrative.Story;

namespace Pugshift.Game.Story;

/// <summary>
/// Runs story scenes over the level: the run hands control over while one plays, the curtain
/// opens, each line is typed out under its speaker's plate, continue finishes the line or goes on,
/// skip drops the rest; the curtain closes, control and the pug come back and the dialogue music
/// stops. Broken content is logged and never keeps the cutscene open.
/// </summary>
public sealed class DialogueRunner : Behaviour
{
    /// <summary>The audio manager's playlist controller that plays dialogue music.</summary>
    public string DialoguePlaylistController = "Dialogue";

    public const string StoryPath = "stories/pugshift";

    /// <summary>The compiled story every scene is a path of; the game's story unless set.</summary>
    public TextAsset? DialogueJSONFile;

    public float CurtainIntroTime = 0.7f;
    public float CurtainOutroTime = 0.9f;
    public float CharacterSeconds = 1f / 40f;
    public float PunctuationSeconds = 0.2f;

    /// <summary>How long a fully shown line stays up before it goes on by itself, when lines auto-continue.</summary>
    public float AutoContinueSeconds = 1f;

    /// <summary>The still pictures a "load" tag shows by index; the portrait table's unless set.</summary>
    public List<Sprite> VorstaalSprites = [];

    public List<Sprite> DevSprites = [];

    private readonly DialogueTyping _typing = new();
    private CutsceneHandover? _handover;
    private SoundManager _sound = null!;
    private LocalisationManager _localisation = null!;
    private DialogueOptions _options = null!;
    private ScriptableInput _continueInput = null!;
    private ScriptableInput _skipInput = null!;
    private InkStory? _story;
    private DialogueView? _view;
    private DialoguePortraits? _portraits;
    private string _path = string.Empty;
    private int _lineNumber;
    private bool _runIntroCurtain;
    private bool _runOutroCurtain;
    private bool _continueRequested;
    private bool _skipRequested;
    private float _shownFor;

    public event Action? OnCutsceneStarted;

    public event Action? OnCutsceneFinished;

    public event Action<string>? ShowInformation;

    public event Action? HideInformation;

    public bool IsRunning => _view is not null;

    /// <summary>The scene being shown: its path, and the line up with its speaker.</summary>
    public string CurrentPath => _path;

    public DialogueLine CurrentLine { get; private set; }

    public string ShownText => _typing.Shown;

    public DialogueView? View => _view;

    /// <summary>The scene's portraits; null while no scene plays.</summary>
    public DialoguePortraits? Portraits => _portraits;

    /// <summary>Plays the scene at <paramref name="path"/>; one that cannot be entered opens and closes at once.</summary>
    public void StartDialogue(string path)
    {
        if (IsRunning)
        {
            Warn($"'{path}' asked to start while '{_path}' plays; the new one is dropped");
            return;
        }

        _path = path;
        _lineNumber = 0;
        _view = DialogueView.Create();
        _view.Tapped += () => _continueRequested = true;
        _view.SkipClicked += () => _skipRequested = true;
        _portraits = new DialoguePortraits(_view, world, VorstaalSprites, DevSprites);
        _story = LoadStory(path);
        _runIntroCurtain = true;
        StartCutscene();
        PresentNextLine();
    }

    /// <summary>Ends the scene up at once, without the closing curtain.</summary>
    public void EndDialogue()
    {
        if (IsRunning)
        {
            End();
        }
    }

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
        _localisation = world.Get<LocalisationManager>();
        _options = world.Services.GetOrAdd(static () => new DialogueOptions());
        InputChannels channels = world.Get<InputChannels>();
        _continueInput = channels.Get(InputChannels.Continue);
        _skipInput = channels.Get(InputChannels.Back);
        if (DialogueJSONFile is null && Resources.TryLoad(StoryPath, out TextAsset story))
        {
            DialogueJSONFile = story;
        }

        if (VorstaalSprites.Count == 0 && DevSprites.Count == 0)
        {
            IReadOnlyDictionary<string, CharacterInfo> table = CharacterTable.Load();
            VorstaalSprites = Pictures(table, DialoguePortraits.StillVorstaal);
            DevSprites = Pictures(table, DialoguePortraits.StillDevs);
        }
    }

    /// <summary>The gameplay scene's run and its handover exist once every object of the scene is awake.</summary>
    protected override void Start() => _handover = world.Find<CutsceneHandover>();

    protected override void Update()
    {
        if (_view is not { } view)
        {
            return;
        }

        float step = Time.deltaTime;
        bool continuePressed = _continueInput.JustPressed || _continueRequested;
        bool skipPressed = _skipInput.JustPressed || _skipRequested;
        _continueRequested = _skipRequested = false;

        if (_runIntroCurtain)
        {
            view.Curtain.fillAmount -= step / CurtainIntroTime;
            _runIntroCurtain = view.Curtain.fillAmount > 0f;
        }
        else if (_runOutroCurtain)
        {
            view.Curtain.fillAmount += step / CurtainOutroTime;
            if (view.Curtain.fillAmount >= 1f)
            {
                End();
                return;
            }
        }

        if (_typing.IsTyping)
        {
            _typing.Advance(step);
            ShowTyped();
        }

        bool reading = !_runIntroCurtain && !_runOutroCurtain;
        if (reading && !_typing.IsTyping)
        {
            _shownFor += step;
            continuePressed |= _options.AutoContinue && _shownFor >= AutoContinueSeconds;
        }

        if (reading && continuePressed)
        {
            if (_typing.IsTyping)
            {
                _typing.Finish();
                ShowTyped();
            }
            else
            {
                PresentNextLine();
            }
        }

        // Skipping while the curtain still opens closes it from where it is.
        if (skipPressed)
        {
            _runIntroCurtain = false;
            _runOutroCurtain = true;
        }
    }

    private InkStory? LoadStory(string path)
    {
        if (DialogueJSONFile is not { } file)
        {
            Warn("the story file is missing");
            return null;
        }

        try
        {
            var story = new InkStory(file.text);
            bool entered = true;
            story.onError = (message, _) =>
            {
                entered = false;
                Warn(message);
            };
            if (path.Length > 0)
            {
                story.ChoosePathString(path);
            }

            return entered ? story : null;
        }
        catch (Exception e) when (e is Engine.Narrative.StoryException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            Warn($"cannot be played: {e.GetType().Name} {e.Message}");
            return null;
        }
    }

    private void PresentNextLine()
    {
        DialogueView view = _view!;
        view.Speaker.text = string.Empty;
        view.Content.text = string.Empty;
        view.ContinuePrompt.SetActive(false);
        _shownFor = 0f;
        if (_story is not { canContinue: true } story)
        {
            Log.Info($"Dialogue '{_path}': end of scene.");
            _runOutroCurtain = true;
            return;
        }

        string raw = story.Continue();
        _lineNumber++;
        if (raw.Trim().Length == 0)
        {
            PresentNextLine();
            return;
        }

        CurrentLine = DialogueLine.Parse(raw, _localisation, Warn);
        view.Speaker.text = CurrentLine.Speaker;
        view.Plate.gameObject.SetActive(CurrentLine.Speaker.Length > 0);
        if (SpeakerColours.TryGet(CurrentLine.Speaker, out Engine.Core.Color colour))
        {
            view.Plate.color = colour;
        }

        _typing.Begin(CurrentLine.Content, CharacterSeconds, PunctuationSeconds);
        _portraits!.StopTalking();
        foreach (string tag in story.currentTags)
        {
            ProcessTag(tag);
        }

        _portraits.StartTalking(CurrentLine.Speaker);
        ShowTyped();
    }

    private void ProcessTag(string tag)
    {
        string[] parts = tag.Trim().Split(':');
        switch (parts[0])
        {
            case "load":
                try
                {
                    _portraits!.Load(parts);
                }
                catch (ArgumentException e)
                {
                    Warn($"tag '#{tag}' places no portrait: {e.Message}");
                }

                break;
            case "info" when parts.Length >= 3:
                if (parts[2] == "on")
                {
                    ShowInformation?.Invoke(parts[1]);
                }
                else
                {
                    HideInformation?.Invoke();
                }

                break;
            case "char":
                break;
            default:
                Warn($"tag '#{tag}' is not a dialogue tag; ignored");
                break;
        }
    }

    private void ShowTyped()
    {
        DialogueView view = _view!;
        view.Content.text = _typing.Shown;
        view.ContinuePrompt.SetActive(!_typing.IsTyping && !_options.AutoContinue);
        if (!_typing.IsTyping)
        {
            _portraits?.StopTalking();
        }
    }

    private void End()
    {
        _runIntroCurtain = _runOutroCurtain = false;
        _story = null;
        // Back to the pool before the view goes, or they would go with it.
        _portraits?.ReturnAll();
        _portraits = null;
        _view?.Destroy();
        _view = null;
        FinishCutscene();
    }

    private static List<Sprite> Pictures(IReadOnlyDictionary<string, CharacterInfo> table, string character)
    {
        var pictures = new List<Sprite>();
        foreach (string path in table.TryGetValue(character, out CharacterInfo? info) ? info.Pictures : [])
        {
            if (Resources.TryLoad(path, out Sprite picture))
            {
                pictures.Add(picture);
            }
            else
            {
                // Tags name pictures by index: the ones after a missing picture are left out rather than shifted.
                Log.Warning($"The portrait table's picture '{path}' of '{character}' is missing; '{character}' shows only the {pictures.Count} before it.");
                break;
            }
        }

        return pictures;
    }

    private void Warn(string problem) => Log.Warning($"Dialogue '{DialogueJSONFile?.name ?? StoryPath}' at '{_path}' line {_lineNumber}: {problem}");
}

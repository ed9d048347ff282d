using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Console;

/// <summary>
/// The developer's console, made only with --debug and kept for the whole run: F12 opens and closes
/// it (a key no control of the game is near), typed lines run as <see cref="ConsoleCommands"/> and
/// their answers scroll above the line being typed. While it is open the keys type instead of
/// playing: the bindings are let go of until it closes. The lines of the data folder's
/// "DEBUG/CONSOLE_START.txt" run by themselves as the game starts.
/// </summary>
[UpdateOrder(UpdatePhase.UserInterface)]
public sealed class DebugConsole : Behaviour
{
    public const KeyCode ToggleKey = KeyCode.F12;

    public const int ShownLines = 9;

    /// <summary>Lines run at every start of the game, one command a line, in the data folder.</summary>
    public static string StartCommandsFile => System.IO.Path.Combine(Engine.Storage.DataDirectory.Path, "DEBUG", "CONSOLE_START.txt");

    private const float PanelHeight = 330f;

    private readonly List<string> _output = [];
    private readonly List<(string Command, int Frame)> _history = [];
    private string _typing = string.Empty;
    private GameObject _panel = null!;
    private TextElement _outputText = null!;
    private TextElement _inputText = null!;
    private TextElement _positionText = null!;
    private Action<Scene, LoadSceneMode>? _sceneLoaded;

    public ConsoleCommands Commands { get; private set; } = null!;

    public bool IsOpen => _panel.activeSelf;

    /// <summary>Every line run in this run, with the frame it ran in (the run report's "console").</summary>
    public IReadOnlyList<(string Command, int Frame)> History => _history;

    public IReadOnlyList<string> Output => _output;

    /// <summary>The pug's position as drawn on screen, or null while it is not.</summary>
    public string? PositionShown => _positionText.gameObject.activeSelf ? _positionText.text : null;

    public static DebugConsole Create()
    {
        Canvas canvas = new GameObject("DebugConsole").AddComponent<Canvas>();
        canvas.sortingOrder = 900;
        DontDestroyOnLoad(canvas.gameObject);
        DebugConsole console = canvas.gameObject.AddComponent<DebugConsole>();
        console.Build(canvas);
        return console;
    }

    public void Open(bool open)
    {
        _panel.SetActive(open);
        _typing = string.Empty;
        ShowInput();
        if (FindObjectOfType<BindingsInputBridge>() is { } bridge)
        {
            bridge.enabled = !open;
        }
    }

    /// <summary>Runs a line as if typed; its answer joins the output.</summary>
    public string Run(string line)
    {
        string answer = Commands.Execute(line);
        Write("> " + line.Trim());
        if (answer.Length > 0)
        {
            Write(answer);
        }

        return answer;
    }

    protected override void Awake()
    {
        Commands = new ConsoleCommands(world);
        Commands.Ran += line => _history.Add((line, Time.frameCount));
        Player.Legacy.MovementData.Of(world).Reported += (message, _) => Write(message);
        ProvideService<DebugConsole>();
        _sceneLoaded = (scene, _) => Write($"Level '{scene.name}' brought up for play");
        SceneManager.sceneLoaded += _sceneLoaded;
    }

    protected override void OnDestroy() => SceneManager.sceneLoaded -= _sceneLoaded;

    protected override void Start()
    {
        string path = StartCommandsFile;
        if (!System.IO.File.Exists(path))
        {
            return;
        }

        try
        {
            StartCoroutine(RunStartCommands(System.IO.File.ReadAllLines(path)));
        }
        catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException)
        {
            Write($"The start commands in {path} cannot be read: {e.Message}");
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey))
        {
            Open(!IsOpen);
        }
        else if (IsOpen)
        {
            Type();
        }

        _positionText.gameObject.SetActive(Commands.DrawPosition && RunCommands.Pug(world) is not null);
        if (_positionText.gameObject.activeSelf)
        {
            _positionText.text = RunCommands.PositionText("Pug position - ", RunCommands.Pug(world)!.transform.position);
        }
    }

    /// <summary>After the first scene has settled: a tenth of a second, then two frames.</summary>
    private System.Collections.IEnumerator RunStartCommands(string[] lines)
    {
        yield return new WaitForSeconds(0.1f);
        yield return null;
        yield return null;
        foreach (string line in lines)
        {
            if (line.Trim().Length > 0)
            {
                Write($"Attempting to execute game start command: '{line.Trim()}'");
                Run(line);
            }
        }
    }

    private void Type()
    {
        foreach (char c in Input.inputString)
        {
            if (c == '\n')
            {
                Submit();
            }
            else if (!char.IsControl(c))
            {
                _typing += c;
            }
        }

        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            Submit();
        }
        else if (Input.GetKeyDown(KeyCode.Backspace) && _typing.Length > 0)
        {
            _typing = _typing[..^1];
        }
        else if (Input.GetKeyDown(KeyCode.UpArrow) && _history.Count > 0)
        {
            _typing = _history[^1].Command;
        }

        ShowInput();
    }

    private void Submit()
    {
        if (_typing.Trim().Length > 0)
        {
            Run(_typing);
        }

        _typing = string.Empty;
    }

    private void Write(string line)
    {
        _output.Add(line);
        _outputText.text = string.Join("\n", _output.Skip(Math.Max(0, _output.Count - ShownLines)));
    }

    private void ShowInput() => _inputText.text = "> " + _typing + "_";

    private void Build(Canvas canvas)
    {
        RectTransform panel = PromptStyle.Box("Panel", canvas, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -PanelHeight / 2f), new Vector2(0f, PanelHeight));
        panel.gameObject.AddComponent<Image>().color = PromptStyle.Night;
        _panel = panel.gameObject;

        RectTransform title = PromptStyle.Box("Title", panel, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -22f), new Vector2(-48f, 36f));
        TextElement titleText = PromptStyle.Text(title, 22f, PromptStyle.Accent, PromptStyle.Current.Bold);
        titleText.alignment = TextAnchor.MiddleLeft;
        titleText.text = "DEBUG CONSOLE  ·  F12 closes  ·  Help lists the commands";

        RectTransform output = PromptStyle.Box("Output", panel, Vector2.Zero, Vector2.One, new Vector2(0f, 10f), new Vector2(-48f, -110f));
        _outputText = PromptStyle.Text(output, 20f, PromptStyle.Ink);
        _outputText.alignment = TextAnchor.LowerLeft;
        _outputText.wrap = true;

        RectTransform input = PromptStyle.Box("Input", panel, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 28f), new Vector2(-48f, 40f));
        input.gameObject.AddComponent<Image>().color = new Color(0.05f, 0.06f, 0.11f, 0.9f);
        _inputText = PromptStyle.Text(input, 22f, PromptStyle.Teal);
        _inputText.alignment = TextAnchor.MiddleLeft;

        // At the bottom left, clear of the console and of the HUD along the top.
        RectTransform position = PromptStyle.Box("PugPosition", canvas, Vector2.Zero, Vector2.Zero, new Vector2(25f + 256f, 75f + 64f), new Vector2(512f, 128f));
        _positionText = PromptStyle.Text(position, 24f, PromptStyle.Ink, PromptStyle.Current.Bold);
        _positionText.alignment = TextAnchor.LowerLeft;
        _positionText.gameObject.SetActive(false);

        _panel.SetActive(false);
        ShowInput();
    }
}

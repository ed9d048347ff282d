/*
 * Shows a translated line in front of the camera while the level stands completed, and takes the
 * continue input only during that time. Create builds the object hidden, under the camera. Start
 * then fills in the text and subscribes to the game manager, whose state changes pass through
 * Show, which sets _shown and the renderer together. Update polls the input and asks the level
 * manager for the next level.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>
/// The completion screen until the in-game menus exist: a line of text in front of the camera
/// when the level is completed, and the "continue" channel loads the next level.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LevelCompletePrompt : Behaviour, ILocalized
{
    public const string MessageKey = "LEVEL_COMPLETE_CONTINUE";

    public TextRenderer? Text;

    private ScriptableInput? _continue;
    private GameManager? _game;
    private LevelManager? _levels;
    private LocalisationManager _localisation = null!;
    private bool _shown;

    protected override void Awake()
    {
        _continue = world.Get<InputChannels>().Get(InputChannels.Continue);
        _localisation = world.Get<LocalisationManager>();
    }

    /// <summary>Every object of the scene is awake by now, the game manager included.</summary>
    protected override void Start()
    {
        ApplyLocalization();
        _game = world.Find<GameManager>();
        _levels = world.Find<LevelManager>();
        if (_game is not null)
        {
            _game.GameStateChanged += StateChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (_game != null)
        {
            _game.GameStateChanged -= StateChanged;
        }
    }

    protected override void Update()
    {
        // Without a level manager the press is ignored and the line stays up.
        if (_shown && _continue is { JustPressed: true } && _levels is { } levels)
        {
            // Clearing _shown before the load keeps a further press from asking for another level
            // while this one is on its way.
            Show(false);
            levels.LoadNextLevel();
        }
    }

    public void ApplyLocalization()
    {
        if (Text is not null)
        {
            Text.text = _localisation.GetTranslation(MessageKey);
        }
    }

    public static LevelCompletePrompt Create(GameObject camera)
    {
        var go = new GameObject("LevelCompletePrompt");
        go.transform.SetParent(camera.transform, worldPositionStays: false);
        // Local to the camera, so the line keeps its place on screen as the camera moves.
        go.transform.localPosition = new Vector3(0f, 1.5f, 5f);
        TextRenderer renderer = go.AddComponent<TextRenderer>();
        renderer.size = 0.55f;
        renderer.color = Color.White;
        renderer.sortingOrder = 900;
        LevelCompletePrompt prompt = go.AddComponent<LevelCompletePrompt>();
        prompt.Text = renderer;
        // Comes after Text is set, because Show can only switch off a renderer it already holds.
        prompt.Show(false);
        return prompt;
    }

    /// <summary>
    /// Any state other than GameCompleted hides the line again, so a restarted run does not keep
    /// it.
    /// </summary>
    private void StateChanged(GameManager.GameState state) => Show(state == GameManager.GameState.GameCompleted);

    private void Show(bool shown)
    {
        _shown = shown;
        if (Text is not null)
        {
            Text.enabled = shown;
        }
    }
}

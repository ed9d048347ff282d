using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Story.Dialogue;
using Pugshift.Game.World.Dimension;
using Pugshift.Game.World.Triggers;
using Pugshift.Game.World.View;

namespace Pugshift.Game.Story.Tutorial;

/// <summary>
/// Runs the lessons the level's TUTORIAL_STEP events name. The pug stands while a lesson plays:
/// the camera eases to the event's position to show what the lesson is about with its prompt,
/// comes back to the pug, and a control's lesson then waits for the player's press, which makes
/// the move for them (the switch, or a full jump) on safe ground before they meet the real thing.
/// </summary>
/// <remarks>
/// What a lesson shows is shown once per load of the level: after a retry a control's lesson only
/// asks for the press again. One fired behind a retry's restart point waits for the pug to reach
/// it again. Unattended
/// (<c>--auto-continue</c>) a press prompt gives up after a second without making the move, so a
/// run with no input meets the danger unprepared and dies. The back key during a lesson leaves for
/// the main menu.
/// </remarks>
public sealed class TutorialManager : Behaviour
{
    public const float PanOutSeconds = 1.2f;
    public const float LookSeconds = 2.5f;
    public const float PanBackSeconds = 0.6f;

    /// <summary>A press prompt is up this long before a press counts, so a press meant for the last step does not answer it.</summary>
    public const float ArmSeconds = 0.5f;

    public const float UnattendedPressSeconds = 1f;

    /// <summary>How far past its point a fired lesson may find the pug and still start (a retry fires those behind the restart point at once).</summary>
    public const float StartWindow = 1.5f;

    public TutorialPrompt? Prompt;

    private readonly HashSet<TutorialLesson> _shown = [];
    private readonly Queue<(TutorialLesson Lesson, TriggerEvent Step)> _waiting = new();
    private LevelTriggersSystem? _triggers;
    private GameManager? _game;
    private CutsceneHandover? _handover;
    private PlayCameraRig? _camera;
    private LocalisationManager? _localisation;
    private ScriptableInput? _jump;
    private ScriptableInput? _switch;
    private ScriptableInput? _back;
    private Coroutine? _lesson;
    private bool _holding;
    private TutorialAction _awaiting;
    private bool _pressed;

    /// <summary>The lesson under way, or null.</summary>
    public TutorialLesson? Current { get; private set; }

    /// <summary>The lessons whose look has been shown in this load of the level.</summary>
    public IReadOnlyCollection<TutorialLesson> Shown => _shown;

    protected override void Start()
    {
        _triggers = world.Find<LevelTriggersSystem>();
        _game = world.Find<GameManager>();
        _handover = world.Find<CutsceneHandover>();
        _localisation = world.Find<LocalisationManager>();
        _camera = Camera.main?.GetComponent<PlayCameraRig>();
        InputChannels channels = world.Get<InputChannels>();
        _jump = channels.Get(InputChannels.Jump);
        _switch = channels.Get(InputChannels.Switch);
        _back = channels.Get(InputChannels.Back);
        _jump.Pressed += JumpPressed;
        _switch.Pressed += SwitchPressed;
        _back.Pressed += BackPressed;
        _triggers?.AddTriggerHandler(LevelTriggerType.TutorialStep, Handle);
        if (_game is not null)
        {
            _game.LevelLoaded += LevelLoaded;
        }
    }

    protected override void OnDestroy()
    {
        _triggers?.RemoveTriggerHandler(LevelTriggerType.TutorialStep, Handle);
        if (_jump is not null)
        {
            _jump.Pressed -= JumpPressed;
        }

        if (_switch is not null)
        {
            _switch.Pressed -= SwitchPressed;
        }

        if (_back is not null)
        {
            _back.Pressed -= BackPressed;
        }

        if (_game != null)
        {
            _game.LevelLoaded -= LevelLoaded;
        }
    }

    private void Handle(TriggerEvent step)
    {
        if (!StoredNames.TryParse(step.Param, out TutorialLesson lesson))
        {
            Log.Warning($"The tutorial step at x {step.TriggerPoint} names no lesson ('{step.Param}'); it is one of {string.Join(", ", StoredNames.All<TutorialLesson>())}.");
            return;
        }

        TutorialScript script = TutorialScript.For(lesson);
        if ((script.Action == TutorialAction.None && _shown.Contains(lesson)) || _game?.Player is not { } player || player.transform.position.X - step.TriggerPoint > StartWindow)
        {
            return;
        }

        _waiting.Enqueue((lesson, step));
        if (_lesson is null)
        {
            _lesson = StartCoroutine(Teach());
        }
    }

    private IEnumerator Teach()
    {
        while (_waiting.TryDequeue(out (TutorialLesson Lesson, TriggerEvent Step) next))
        {
            if (_game?.Player is not { } player || _handover is null)
            {
                break;
            }

            Current = next.Lesson;
            TutorialScript script = TutorialScript.For(next.Lesson);
            _handover.Begin(keepLevelMusic: true);
            _holding = true;
            if (script.LookKey is { } look && _shown.Add(next.Lesson))
            {
                _camera?.LookAway();
                yield return Pan(next.Step.PositionParam.X, PanOutSeconds);
                Prompt?.Show(Translate(look));
                yield return new WaitForSeconds(LookSeconds);
                Prompt?.Hide();
                yield return Pan(_camera?.FollowX(player) ?? 0f, PanBackSeconds);
                _camera?.FollowPlayerAgain();
            }

            bool pressed = false;
            if (script.Action != TutorialAction.None)
            {
                Prompt?.Show(TutorialPromptText.Press(script.Action, ControlPrompts.Of(world).Bindings, Translate));
                yield return new WaitForSeconds(ArmSeconds);
                yield return AwaitPress(script.Action);
                pressed = _pressed;
                Prompt?.Hide();
            }

            Release();
            if (pressed)
            {
                MakeTheMove(player, script.Action);
            }

            Current = null;
        }

        _lesson = null;
    }

    private IEnumerator Pan(float x, float seconds)
    {
        if (_camera is null)
        {
            yield break;
        }

        float from = _camera.LookAtX;
        for (float t = 0f; t < seconds; t += Time.deltaTime)
        {
            _camera.LookAtX = from + ((x - from) * EaseInOutQuad(t / seconds));
            yield return null;
        }

        _camera.LookAtX = x;
    }

    private IEnumerator AwaitPress(TutorialAction action)
    {
        _pressed = false;
        _awaiting = action;
        PromptedPress prompted = PromptedPress.Of(world);
        prompted.Await(action == TutorialAction.Jump ? InputChannels.Jump : InputChannels.Switch);
        bool unattended = world.Find<DialogueOptions>() is { AutoContinue: true };
        for (float shown = 0f; !_pressed && !(unattended && shown >= UnattendedPressSeconds); shown += Time.deltaTime)
        {
            yield return null;
        }

        _awaiting = TutorialAction.None;
        prompted.Clear();
    }

    private void MakeTheMove(GameObject player, TutorialAction action)
    {
        player.GetComponent<MovementController>()?.ResumeRunning(heldJump: action == TutorialAction.Jump);
        if (action == TutorialAction.Switch)
        {
            FindObjectOfType<DimensionSwitch>()?.Switch();
        }
    }

    /// <summary>The pug runs again and the camera follows it.</summary>
    private void Release()
    {
        if (!_holding)
        {
            return;
        }

        _holding = false;
        _camera?.FollowPlayerAgain();
        _handover?.End();
    }

    private void Stop()
    {
        if (_lesson is not null)
        {
            StopCoroutine(_lesson);
            _lesson = null;
        }

        _waiting.Clear();
        _awaiting = TutorialAction.None;
        PromptedPress.Of(world).Clear();
        Current = null;
        Prompt?.Hide();
        Release();
    }

    private void LevelLoaded(LevelConfiguration level, LevelSceneData data, bool isReset)
    {
        Stop();
        if (!isReset)
        {
            _shown.Clear();
        }
    }

    private void JumpPressed() => _pressed |= _awaiting == TutorialAction.Jump;

    private void SwitchPressed() => _pressed |= _awaiting == TutorialAction.Switch;

    private void BackPressed()
    {
        if (_holding && _game is not null)
        {
            Stop();
            _game.LeaveGame();
        }
    }

    private string Translate(string key) => _localisation?.GetTranslation(key) ?? key;

    private static float EaseInOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f);
}

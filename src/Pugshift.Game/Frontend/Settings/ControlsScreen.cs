using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Settings;

/// <summary>
/// Rebinding on the controls page. A cell clicked waits for the next key (or gamepad button) that
/// goes down and binds it alone to its channel; a channel read at the same time that had it gives
/// it up and, left with nothing, takes the old key (a swap), and the message line says so. F11 and
/// F12 are the game's own and refused. While a cell waits, the keys do not steer the menu; a
/// keyboard cell is left by any gamepad button, a gamepad cell by Escape, either by a click on
/// another control. Every change is written to the bindings file at once. On opening, the page lists
/// what the start repaired in a hand-edited file.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class ControlsScreen : Behaviour
{
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    public UIView? View;
    public List<Cell> Cells = [];
    public TextElement? Message;
    public Button? Reset;
    public Button? Back;

    private Cell? _waiting;
    private int _waitFrom;
    private int _boundInFrame = -1;
    private ScriptableInput? _back;

    /// <summary>The cell waiting for a key, or null.</summary>
    public Cell? Waiting => _waiting;

    private InputBindings? Bindings => ControlPrompts.Of(world).Bindings;

    private LocalisationManager Texts => world.Get<LocalisationManager>();

    protected override void Awake() => _back = world.Find<InputChannels>()?.Get(InputChannels.Back);

    protected override void Start()
    {
        foreach (Cell cell in Cells)
        {
            cell.Button.onClick.AddListener(() => StartWaiting(cell));
        }

        Reset?.onClick.AddListener(ResetAll);
        Back?.onClick.AddListener(StopWaiting);
        Texts.LanguageChanged += Redraw;
    }

    protected override void OnEnable()
    {
        Redraw();
        ShowFixes();
    }

    protected override void OnDisable() => StopWaiting();

    protected override void OnDestroy()
    {
        if (world.Find<LocalisationManager>() is { } texts)
        {
            texts.LanguageChanged -= Redraw;
        }
    }

    protected override void Update()
    {
        if (View is not { IsVisible: true })
        {
            return;
        }

        if (_waiting is { } cell)
        {
            if (Time.frameCount >= _waitFrom)
            {
                Listen(cell);
            }

            return;
        }

        // The key that was just bound may be the back key too: that press bound, it does not leave.
        if (_back is { JustPressed: true } && _boundInFrame != Time.frameCount && UIPopupManager.visiblePopups.Count == 0)
        {
            Back?.Click();
        }
    }

    /// <summary>Binds an input to the cell's channel as if it were pressed while the cell waits (the page's own path, for tests too).</summary>
    public void Bind(Cell cell, KeyCode? key, GamepadButton? button)
    {
        InputBindings bindings = Bindings ?? throw new InvalidOperationException("The run has no bindings.");
        IReadOnlyList<BindingFix> moves = key is { } k ? bindings.Rebind(cell.Channel, k) : bindings.Rebind(cell.Channel, button!.Value);
        Finish(cell);
        Save(bindings);
        SetMessage(moves.Count == 0 ? string.Empty : string.Join("\n", moves.Select(Describe)));
    }

    private void StartWaiting(Cell cell)
    {
        StopWaiting();
        _waiting = cell;
        // The press that clicked the cell is not its new key.
        _waitFrom = Time.frameCount + 1;
        EventSystem.keysCaptured = true;
        cell.Label.text = "...";
        SetMessage(Format(cell.Device == InputDevice.Keyboard ? "CONTROLS_PRESS_KEY" : "CONTROLS_PRESS_BUTTON", ChannelName(cell.Channel)));
    }

    private void Listen(Cell cell)
    {
        if (cell.Device == InputDevice.Keyboard)
        {
            if (Array.Exists(AllButtons, Input.GetButtonDown))
            {
                StopWaiting();
                return;
            }

            foreach (KeyCode key in AllKeys)
            {
                if (!Input.GetKeyDown(key))
                {
                    continue;
                }

                if (BindingRules.ReservedKeys.Contains(key))
                {
                    SetMessage(Format("CONTROLS_RESERVED", ControlPrompts.KeyName(key)));
                    return;
                }

                Bind(cell, key, null);
                return;
            }

            return;
        }

        if (Input.GetKeyDown(KeyCode.Escape))
        {
            StopWaiting();
            return;
        }

        foreach (GamepadButton button in AllButtons)
        {
            if (Input.GetButtonDown(button))
            {
                Bind(cell, null, button);
                return;
            }
        }
    }

    private void Finish(Cell cell)
    {
        _waiting = null;
        _boundInFrame = Time.frameCount;
        EventSystem.keysCaptured = false;
        Redraw();
        EventSystem.SetSelectedGameObject(cell.Button.gameObject);
    }

    private void StopWaiting()
    {
        if (_waiting is null)
        {
            return;
        }

        _waiting = null;
        EventSystem.keysCaptured = false;
        SetMessage(string.Empty);
        Redraw();
    }

    private void ResetAll()
    {
        StopWaiting();
        if (Bindings is not { } bindings)
        {
            return;
        }

        bindings.ResetToDefaults();
        Save(bindings);
        Redraw();
        SetMessage(Texts.GetTranslation("CONTROLS_RESET_DONE"));
    }

    private static void Save(InputBindings bindings)
    {
        if (DataDirectory.IsWritable)
        {
            bindings.Save(DataDirectory.Path);
        }
    }

    private void ShowFixes()
    {
        IReadOnlyList<BindingFix> fixes = Bindings?.Fixes ?? [];
        SetMessage(fixes.Count == 0 ? string.Empty : Texts.GetTranslation("CONTROLS_FIXED") + "\n" + string.Join("\n", fixes.Select(Describe)));
    }

    private void Redraw(Language language) => Redraw();

    private void Redraw()
    {
        if (Bindings is not { } bindings)
        {
            return;
        }

        foreach (Cell cell in Cells)
        {
            if (cell != _waiting)
            {
                string list = ControlPrompts.List(bindings.Get(cell.Channel), cell.Device);
                cell.Label.text = list.Length > 0 ? list : Texts.GetTranslation("CONTROLS_NONE");
            }
        }
    }

    private string Describe(BindingFix fix)
    {
        string input = InputName(fix.Device, fix.Input);
        string inputs = string.Join(", ", fix.Inputs.Select(i => InputName(fix.Device, i)));
        return fix.Kind switch
        {
            BindingFixKind.Unbound => Format("CONTROLS_FIX_UNBOUND", ChannelName(fix.Channel), inputs),
            BindingFixKind.Shared => Format("CONTROLS_FIX_SHARED", input, ChannelName(fix.Channel), ChannelName(fix.Other!)),
            BindingFixKind.Reserved => Format("CONTROLS_FIX_RESERVED", input, ChannelName(fix.Channel)),
            _ => Format("CONTROLS_MOVED", input, ChannelName(fix.Other!), ChannelName(fix.Channel), inputs.Length > 0 ? inputs : Texts.GetTranslation("CONTROLS_NONE")),
        };
    }

    private static string InputName(InputDevice device, string name) => device == InputDevice.Keyboard
        ? Enum.TryParse(name, out KeyCode key) ? ControlPrompts.KeyName(key) : name
        : Enum.TryParse(name, out GamepadButton button) ? ControlPrompts.ButtonName(button) : name;

    private string ChannelName(string channel)
    {
        foreach ((string name, string key) in ControlsPage.Rows)
        {
            if (name.Equals(channel, StringComparison.OrdinalIgnoreCase))
            {
                return Texts.GetTranslation(key);
            }
        }

        return channel;
    }

    private string Format(string key, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, Texts.GetTranslation(key), args);

    private void SetMessage(string text)
    {
        if (Message is not null)
        {
            Message.text = text;
        }
    }

    /// <summary>One cell of the page: a channel on one device, its button and the text naming its inputs.</summary>
    public sealed record Cell(string Channel, InputDevice Device, Button Button, TextElement Label);
}

/*
 * Hooks the Selectable found through GetComponent when the component awakes, and lets go of it
 * when destroyed. Both handlers play through the sound manager looked up at that same moment;
 * without one they stay silent.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.Frontend.Kit;

/// <summary>The menu's small sounds: a tick when a control takes the focus, a click when a button is pressed.</summary>
public sealed class MenuSounds : Behaviour
{
    public const string FocusSound = "SFX_UI_Focus";
    public const string PressSound = "SFX_UI_Press";

    private Selectable? _control;
    private SoundManager? _sound;

    protected override void Awake()
    {
        _sound = world.Find<SoundManager>();
        _control = GetComponent<Selectable>();
        if (_control is not null)
        {
            _control.onSelect.AddListener(Focused);
        }

        // A Button gets both listeners, so it can tick and click; any other Selectable only ticks.
        // OnDestroy repeats this test to remove what was added.
        if (_control is Button button)
        {
            button.onClick.AddListener(Pressed);
        }
    }

    protected override void OnDestroy()
    {
        if (_control is not null)
        {
            _control.onSelect.RemoveListener(Focused);
        }

        if (_control is Button button)
        {
            button.onClick.RemoveListener(Pressed);
        }
    }

    private void Focused() => _sound?.PlaySound(FocusSound);

    private void Pressed() => _sound?.PlaySound(PressSound);
}

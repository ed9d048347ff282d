/*
 * Forwards an input channel's Pressed event to the sound manager, holding the subscription from
 * OnEnable to OnDisable and moving it in the Input setter when the channel is swapped in between.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Services.Input;

namespace Pugshift.Game.Services.Sound;

/// <summary>Plays <see cref="SoundName"/> each time its input channel is pressed, while enabled.</summary>
public sealed class PlaySoundOnInput : Behaviour
{
    public string SoundName = string.Empty;

    [SerializeField]
    private ScriptableInput? _input;

    private SoundManager _sound = null!;

    public ScriptableInput? Input
    {
        get => _input;
        set
        {
            // While inactive nothing is subscribed, so a swap only stores the channel and OnEnable
            // subscribes later; while active, skipping this removal would leave the old channel
            // still playing the sound.
            if (isActiveAndEnabled && _input is not null)
            {
                _input.Pressed -= OnPressed;
            }

            _input = value;
            if (isActiveAndEnabled && _input is not null)
            {
                _input.Pressed += OnPressed;
            }
        }
    }

    protected override void Awake() => _sound = world.Get<SoundManager>();

    protected override void OnEnable()
    {
        if (_input is not null)
        {
            _input.Pressed += OnPressed;
        }
    }

    protected override void OnDisable()
    {
        if (_input is not null)
        {
            _input.Pressed -= OnPressed;
        }
    }

    private void OnPressed() => _sound.PlaySound(SoundName);
}

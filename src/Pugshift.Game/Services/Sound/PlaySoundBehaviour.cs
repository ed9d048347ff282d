using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.Sound;

/// <summary>Sounds for user-interface events: wire a button to <see cref="PlayDefaultSound"/> or <see cref="PlaySound"/>.</summary>
public sealed class PlaySoundBehaviour : Behaviour
{
    public string DefaultSound = string.Empty;

    private SoundManager _sound = null!;

    public void PlayDefaultSound() => _sound.PlaySound(DefaultSound);

    public void PlaySound(string soundName) => _sound.PlaySound(soundName);

    protected override void Awake() => _sound = world.Get<SoundManager>();
}

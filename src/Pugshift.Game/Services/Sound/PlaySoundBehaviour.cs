using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.Sound;

/// <summary>Sounds for user-interface events: wire a button to <see cref="PlayDefaultSound"/> or <see cref="PlaySound"/>.</summary>
public sealed class PlaySoundBehaviour : Behaviour
{
    public string DefaultSound = string.Empty;

    public void PlayDefaultSound() => SoundManager.PlaySound(DefaultSound);

    public void PlaySound(string soundName) => SoundManager.PlaySound(soundName);
}

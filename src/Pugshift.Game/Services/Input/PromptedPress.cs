using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.Input;

/// <summary>
/// The control a prompt on screen is waiting for the player to press (a tutorial lesson), a
/// service of the world: the player bot answers it as a player would, and the run report lists
/// each one, so scripts can wait for it.
/// </summary>
public sealed class PromptedPress
{
    /// <summary>The channel waited for, or null while no prompt waits.</summary>
    public string? Channel { get; private set; }

    /// <summary>Raised with the channel as a prompt starts taking its press.</summary>
    public event Action<string>? Awaiting;

    public static PromptedPress Of(EngineRuntime world) => world.Services.GetOrAdd(static () => new PromptedPress());

    public void Await(string channel)
    {
        Channel = channel;
        Awaiting?.Invoke(channel);
    }

    public void Clear() => Channel = null;
}

using Pugshift.Engine.Core;

namespace Pugshift.Game.Player.Bot;

/// <summary>Whether the player bot rides along with the pug (the command line's --bot). One per world.</summary>
public sealed class BotOptions
{
    public bool Enabled { get; set; }

    public static BotOptions Of(EngineRuntime world) => world.Services.GetOrAdd(static () => new BotOptions());
}

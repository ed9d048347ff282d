using Pugshift.Engine.Core;

namespace Pugshift.Game.Player.Bot;

/// <summary>A place on the route where the bot switches dimension, once per attempt.</summary>
public sealed class BotSwitch : Behaviour
{
    public const string MarkerName = "Switch";

    /// <summary>The map object's id, for messages.</summary>
    public int MapId;

    /// <summary>Used in this attempt; a retry arms it again.</summary>
    public bool Spent { get; set; }
}

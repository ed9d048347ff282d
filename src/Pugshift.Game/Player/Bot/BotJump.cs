using Pugshift.Engine.Core;

namespace Pugshift.Game.Player.Bot;

/// <summary>A place on the route where the bot jumps: it presses jump as the pug comes up to it.</summary>
public sealed class BotJump : Behaviour
{
    public const string MarkerName = "Jump";

    /// <summary>A full jump: the press lasts while the pug runs this far (world units).</summary>
    public const float DefaultHoldFor = 3f;

    /// <summary>How far the pug runs, in world units, while the bot holds the jump.</summary>
    public float HoldFor = DefaultHoldFor;

    /// <summary>The map object's id, for messages.</summary>
    public int MapId;
}

namespace Pugshift.Game.Player.Bot;

/// <summary>What the bot's rules ask for at one physics step.</summary>
public enum BotDecision
{
    None,
    Jump,
    Switch,
}

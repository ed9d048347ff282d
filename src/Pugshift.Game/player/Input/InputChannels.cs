using System.Runtime.CompilerServices;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Player;

/// <summary>
/// The game's named input channels, one shared instance per name and world: every producer and
/// consumer of "jump" holds the same channel.
/// </summary>
public static class InputChannels
{
    public const string Jump = "jump";
    public const string Switch = "switch";
    public const string Back = "back";
    public const string Skip = "skip";
    public const string Continue = "continue";
    public const string Complete = "complete";

    public static readonly IReadOnlyList<string> All = [Jump, Switch, Back, Skip, Continue, Complete];

    private static readonly ConditionalWeakTable<EngineRuntime, Dictionary<string, ScriptableInput>> PerRuntime = [];

    public static ScriptableInput Get(string name)
    {
        Dictionary<string, ScriptableInput> channels = PerRuntime.GetValue(EngineRuntime.Current, static _ => new Dictionary<string, ScriptableInput>(StringComparer.Ordinal));
        if (!channels.TryGetValue(name, out ScriptableInput? channel))
        {
            channel = new ScriptableInput(name);
            channels[name] = channel;
        }

        return channel;
    }
}

using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Input;

/// <summary>
/// The game's named input channels, authored as data files under "data/input", one shared
/// instance per name: every producer and consumer of "jump" holds the same channel. One per
/// world for the whole run, made at start-up.
/// </summary>
public sealed class InputChannels
{
    public const string Folder = "data/input";

    public const string Jump = "jump";
    public const string Switch = "switch";
    public const string Back = "back";
    public const string Skip = "skip";
    public const string Continue = "continue";
    public const string Complete = "complete";

    public static readonly IReadOnlyList<string> All = [Jump, Switch, Back, Skip, Continue, Complete];

    private readonly Dictionary<string, ScriptableInput> _channels = new(StringComparer.Ordinal);
    private readonly RoutineRunner _routines;

    /// <param name="routines">The world's routine runner, which the channels reset their flags with.</param>
    public InputChannels(RoutineRunner routines) => _routines = routines;

    /// <summary>
    /// The channel of that name, loaded from its file on first use. A missing or wrong file is
    /// logged as a content error; the channel still works, so one bad file cannot lock the controls.
    /// </summary>
    public ScriptableInput Get(string name)
    {
        if (!_channels.TryGetValue(name, out ScriptableInput? channel))
        {
            CheckAsset(name);
            channel = new ScriptableInput(name, _routines);
            _channels[name] = channel;
        }

        return channel;
    }

    private static void CheckAsset(string name)
    {
        string path = $"{Folder}/{name}";
        if (!Resources.TryLoad(path, out TextAsset file))
        {
            Log.Error($"Input channel '{name}' has no asset file '{path}.json'.");
            return;
        }

        try
        {
            InputChannelAsset? asset = JsonUtility.FromJson<InputChannelAsset>(file.text);
            if (asset?.Name != name)
            {
                Log.Error($"Input channel asset '{path}.json' names '{asset?.Name}', not '{name}'.");
            }
        }
        catch (ArgumentException e)
        {
            Log.Error($"Input channel asset '{path}.json' cannot be read: {e.Message}");
        }
    }
}

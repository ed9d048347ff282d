using Pugshift.Engine.Storage;
namespace Pugshift.Game.Services.Input;

/// <summary>The file form of an input channel (content/data/input/NAME.json).</summary>
public sealed class InputChannelAsset
{
    [StoredName("name")]
    public string Name = string.Empty;

    [StoredName("description")]
    public string Description = string.Empty;
}

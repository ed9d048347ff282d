namespace Pugshift.Game.Player;

/// <summary>The file form of an input channel (content/data/input/NAME.json).</summary>
public sealed class InputChannelAsset
{
    public string name = string.Empty;

    public string description = string.Empty;
}

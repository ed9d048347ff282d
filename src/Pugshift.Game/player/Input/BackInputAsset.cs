namespace Pugshift.Game.Player;

/// <summary>A file of the "BackInputs" folder: the name of one channel the device back key presses.</summary>
public sealed class BackInputAsset
{
    public string channel = string.Empty;
}

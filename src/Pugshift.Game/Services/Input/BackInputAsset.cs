using Pugshift.Engine.Storage;
namespace Pugshift.Game.Services.Input;

/// <summary>A file of the "BackInputs" folder: the name of one channel the device back key presses.</summary>
public sealed class BackInputAsset
{
    [StoredName("channel")]
    public string Channel = string.Empty;
}

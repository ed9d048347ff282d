namespace Pugshift.Engine.UI;

/// <summary>The world's enabled blur-behind elements, which keep the camera's blur on while any is up.</summary>
internal sealed class BlurHolders
{
    public List<BlurBehind> List { get; } = [];
}

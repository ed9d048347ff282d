namespace Pugshift.Game.Core.Profile;

/// <summary>A hat, as far as the profile knows it: its name is its identity in the owned set and the selection.</summary>
[Serializable]
public sealed class ScriptablePugAspect
{
    public string Name = string.Empty;
    public string Description = string.Empty;
    public AspectFlags Flags = AspectFlags.None;

    public bool IsFree => Flags.HasFlag(AspectFlags.IsFree);

    public bool DoNotDisplay => Flags.HasFlag(AspectFlags.DoNotDisplay);
}

namespace Pugshift.Game.Core.Profile;

[Flags]
public enum AspectFlags
{
    None = 0,

    /// <summary>Counts as owned without being bought.</summary>
    IsFree = 1,

    /// <summary>Wearing it shows no hat (the choice of wearing none).</summary>
    DoNotDisplay = 2,
}

namespace Pugshift.Engine.Core;

/// <summary>Keeps engine-made helper objects out of the designers' lookups.</summary>
[Flags]
public enum HideFlags
{
    None = 0,

    /// <summary>Never returned by a find by name or path.</summary>
    HideInHierarchy = 1,
}

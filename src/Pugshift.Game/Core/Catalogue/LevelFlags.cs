namespace Pugshift.Game.Core.Catalogue;

[Flags]
public enum LevelFlags
{
    None = 0,
    Tutorial = 1,

    /// <summary>The dimension's boss level.</summary>
    EndLevel = 2,

    /// <summary>The intro video plays only the first time the level is played.</summary>
    IntroOnce = 4,
}

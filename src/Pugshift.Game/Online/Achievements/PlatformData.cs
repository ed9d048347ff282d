using Pugshift.Engine.Platform;

namespace Pugshift.Game.Online.Achievements;

/// <summary>
/// One platform's side of an achievement: its identifier there and, for an incremental one, the
/// platform's number of steps and the game's count that fills them (500 coins for 100 steps).
/// </summary>
public sealed class PlatformData
{
    public RuntimePlatform Platform { get; set; }

    public string Identifier { get; set; } = string.Empty;

    public int MaxSteps { get; set; } = 1;

    public int LocalSteps { get; set; } = 1;

    public bool IsIncremental => MaxSteps > 1 || LocalSteps > 1;
}

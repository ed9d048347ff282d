using Pugshift.Engine.Animation;

namespace Pugshift.Game.Story.Agents;

/// <summary>The pug standing in a menu scene's world: idles, does something silly now and then, and naps after a minute.</summary>
public sealed class SwapPugMenuAgent : IdleCharacterAgent
{
    public const string IdleLoop = "GoodPug_IdleLoop";

    public const string Variety = "GoodPug_IdleVariety01";

    public const string Blink = "GoodPug_IdleBlink";

    public const string Surprised = "GoodPug_Surprised";

    public const string Derpy = "GoodPug_Derpy";

    public const string Sleep = "GoodPug_Sleep";

    public static readonly FloatRange SwitchRange = new(5f, 25f);

    public static IReadOnlyList<IdleClip> Picks { get; } =
    [
        new(Variety, Loop: false, Hold: 3f),
        new(Blink, Loop: true, Hold: 0.8f),
        new(Surprised, Loop: true, Hold: 6f),
        new(Derpy, Loop: true, Hold: 3f),
    ];

    protected override float StartSeconds => 1f;

    protected override IdleCycle CreateCycle() => PugCycle(Picks);

    /// <summary>The menu pugs' cycle around <paramref name="picks"/>.</summary>
    internal static IdleCycle PugCycle(IReadOnlyList<IdleClip> picks) =>
        new(new IdleClip(IdleLoop, Loop: true), picks, SwitchRange, new IdleClip(Sleep, Loop: true));
}

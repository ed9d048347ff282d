/*
 * Supplies clips and timings to the inherited idle cycle, and plays the opening clip itself
 * because the cycle shows nothing until the opening ends.
 */
using Pugshift.Engine.Animation;

namespace Pugshift.Game.Story.Agents;

/// <summary>The professor on a menu panel: appears with a wave, then idles, now and then pleased, startled or cross.</summary>
public sealed class SwapProfessorAgentCanvas : IdleCharacterAgent
{
    public const string Appear = "Appear Professor";

    public const string Neutral = "Neutral Professor";

    public const string HappySkin = "Happy";

    /// <summary>
    /// Drawn as a pick starts, so the pick's hold counts within it: a draw of 5 leaves about 2
    /// seconds idle after a 3-second hold. Keep holds below the minimum, or the character may not
    /// return to idle.
    /// </summary>
    public static readonly FloatRange SwitchRange = new(5f, 10f);

    /// <summary>
    /// Weights total 4, so the angry clip has a one-in-two chance and the others one in four.
    /// </summary>
    public static IReadOnlyList<IdleClip> Picks { get; } =
    [
        new("Happy Professor", Loop: true, Hold: 3f, Skin: HappySkin, Weight: 1f),
        new("Surprised Professor", Loop: true, Hold: 3f, Skin: "Shocked", Weight: 1f),
        new("Angry Professor", Loop: true, Hold: 3f, Skin: "Angry", Weight: 2f),
    ];

    protected override float StartSeconds => 0.6f;

    public override void initState() => Show(new IdleClip(Appear, Loop: false, Skin: HappySkin));

    protected override IdleCycle CreateCycle() =>
        new(new IdleClip(Neutral, Loop: true, Skin: "Default"), Picks, SwitchRange, sleep: null);
}

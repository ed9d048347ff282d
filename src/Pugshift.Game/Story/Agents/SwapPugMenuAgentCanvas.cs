using Pugshift.Engine.UI;

namespace Pugshift.Game.Story.Agents;

/// <summary>
/// The pug on a menu panel: pops in, then idles like the pug in the world with shorter faces, and
/// naps after a minute until <see cref="WakeUp"/> (a tap on it).
/// </summary>
public sealed class SwapPugMenuAgentCanvas : IdleCharacterAgent, IPointerClickHandler
{
    public const string MenuStart = "GoodPug_MenuStart";

    public static IReadOnlyList<IdleClip> Picks { get; } =
    [
        new(SwapPugMenuAgent.Variety, Loop: false, Hold: 3f),
        new(SwapPugMenuAgent.Blink, Loop: true, Hold: 0.8f),
        new(SwapPugMenuAgent.Surprised, Loop: true, Hold: 2f),
        new(SwapPugMenuAgent.Derpy, Loop: true, Hold: 1f),
    ];

    protected override float StartSeconds => 0.6f;

    /// <summary>Keeps the pug up for another minute; a sleeping pug wakes and does something at once.</summary>
    public void WakeUp() => Cycle.WakeUp();

    public void OnPointerClick(PointerEventData eventData) => WakeUp();

    protected override IdleCycle CreateCycle() => SwapPugMenuAgent.PugCycle(Picks);

    protected override void OnEnable()
    {
        base.OnEnable();
        Show(new IdleClip(MenuStart, Loop: false));
    }
}

using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>
/// Slides a menu's buttons in from the left when it opens, each starting one spacing further
/// out. Runs on real time: the pause menu opens with the game clock stopped.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class ButtonsSlideIn : Behaviour
{
    public RectTransform[] Rects = [];

    /// <summary>Where every button comes to rest (anchored x).</summary>
    public float TargetHorizontal = -355f;

    public float Spacing = 225f;

    /// <summary>With <see cref="Lerp"/>, the share of the way per second; without, units per second.</summary>
    public float Speed = 10f;

    public bool Lerp;

    protected override void OnEnable()
    {
        for (int i = 0; i < Rects.Length; i++)
        {
            Rects[i].anchoredPosition = new Vector2(TargetHorizontal - ((i + 1) * Spacing), 0f);
        }
    }

    protected override void Update()
    {
        float step = Speed * Time.unscaledDeltaTime;
        var target = new Vector2(TargetHorizontal, 0f);
        foreach (RectTransform rect in Rects)
        {
            Vector2 at = rect.anchoredPosition;
            rect.anchoredPosition = Lerp ? Vector2.Lerp(at, target, Math.Min(1f, step)) : MoveTowards(at, target, step);
        }
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxDistance)
    {
        Vector2 gap = to - from;
        float length = gap.Length();
        return length <= maxDistance || length == 0f ? to : from + (gap / length * maxDistance);
    }
}

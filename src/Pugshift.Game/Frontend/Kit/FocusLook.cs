using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Kit;

/// <summary>
/// Makes the focused control plain to see: a light ring around it and a slight grow while it is
/// the selected object (by keys, gamepad, a click or a view's first focus). Eases on real time,
/// so it works in the pause menu.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class FocusLook : Behaviour
{
    public const float FocusedScale = 1.06f;

    /// <summary>Share of the way to the target scale covered per second.</summary>
    private const float Rate = 18f;

    public Image? Ring;

    /// <summary>Off for a control whose scale something else animates (a level cell's selection).</summary>
    public bool Grows = true;

    protected override void OnDisable()
    {
        if (Grows)
        {
            transform.localScale = Vector3.One;
        }

        if (Ring is not null)
        {
            Ring.enabled = false;
        }
    }

    protected override void Update()
    {
        bool focused = EventSystem.currentSelectedGameObject == gameObject;
        if (Ring is not null && Ring.enabled != focused)
        {
            Ring.enabled = focused;
        }

        if (!Grows)
        {
            return;
        }

        float target = focused ? FocusedScale : 1f;
        float now = transform.localScale.X;
        float next = MathF.Abs(target - now) < 0.001f ? target : now + ((target - now) * Math.Min(1f, Rate * Time.unscaledDeltaTime));
        transform.localScale = new Vector3(next, next, 1f);
    }
}

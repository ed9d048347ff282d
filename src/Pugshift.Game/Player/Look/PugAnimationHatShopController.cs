using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Player.Look;

/// <summary>A pug shown off in a menu (the hat shop's, the profile's photograph): the good pug, idling.</summary>
public sealed class PugAnimationHatShopController : Behaviour
{
    /// <summary>The renderer it drives; the one on this object when not authored.</summary>
    public SkeletonRenderer? Pug;

    protected override void Start()
    {
        Pug ??= GetComponent<SkeletonRenderer>();
        if (Pug?.animation is not { } animation)
        {
            return;
        }

        animation.SetSkin(PugAnimationController.GoodSkin);
        if (animation.clipName != PugAnimationController.Idle)
        {
            animation.loop = true;
            animation.playBackwards = false;
            animation.SetAnimation(PugAnimationController.Idle);
        }
    }
}

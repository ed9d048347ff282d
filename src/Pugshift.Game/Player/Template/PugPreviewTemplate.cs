using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Game.Player.Look;

namespace Pugshift.Game.Player.Template;

/// <summary>Builds the pug a menu shows off (the hat shop's preview, the profile's photograph): the good pug idling, nothing of play.</summary>
public static class PugPreviewTemplate
{
    public static GameObject Create(string name)
    {
        var pug = new GameObject(name);
        SkeletonRenderer look = pug.AddComponent<SkeletonRenderer>();
        look.skeletonPath = PlayerTemplate.PugSkeleton;
        pug.AddComponent<PugAnimationHatShopController>().Pug = look;
        return pug;
    }
}

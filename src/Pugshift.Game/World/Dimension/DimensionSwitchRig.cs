using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Effects;
using Pugshift.Game.World.Visuals;

namespace Pugshift.Game.World.Dimension;

/// <summary>
/// Puts the dimension switch into the gameplay scene: the "DimensionSwitcher" object with the
/// switch and the switch counter, the switch effect beside the player, and the camera's sky
/// colour per dimension and its tape effect for each switch.
/// </summary>
public static class DimensionSwitchRig
{
    /// <summary>Call after the level and game managers exist: the switch subscribes to them when enabled.</summary>
    public static DimensionSwitch Build(GameObject camera, GameObject player)
    {
        var switcher = new GameObject(DimensionSwitch.ObjectName);
        DimensionSwitch dimensionSwitch = switcher.AddComponent<DimensionSwitch>();
        switcher.AddComponent<TrackSwitchesBehaviour>();

        var effect = new GameObject("SwitchAnimation");
        SwitchEffectTimeline timeline = effect.AddComponent<SwitchEffectTimeline>();
        timeline.Ring = EffectPart(effect, "Ring", SwitchEffectSprites.Ring(1f), 21);
        timeline.Flash = EffectPart(effect, "Flash", SwitchEffectSprites.Glow(2.4f), 20);
        player.AddComponent<PlayerDimensionSwitch>().SwitchAnimation = effect;

        camera.AddComponent<VhsEffect>();
        camera.AddComponent<CameraDimensionSwitch>();
        camera.AddComponent<DimensionSky>();
        return dimensionSwitch;
    }

    private static SpriteRenderer EffectPart(GameObject parent, string name, Sprite sprite, int order)
    {
        var part = new GameObject(name);
        part.transform.SetParent(parent.transform, worldPositionStays: false);
        part.transform.localPosition = Vector3.Zero;
        SpriteRenderer renderer = part.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }
}

/*
 * Builds a gold or purple coin as a small object tree and returns its coin component, ready for
 * the map classes to show or hide. Both kinds go through one shared step that makes the root with
 * its trigger and the picture child; the coin component is added last. The purple path also hangs
 * two particle children on the root and hands them to the coin, which turns them on and off
 * itself. The dimension blend is set to manual, so it relies on the parent passed in to drive the
 * switch.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.World.Collectables;

/// <summary>
/// Makes the coin objects: a trigger the size of the coin on the root (tagged <see cref="Coin.Tag"/>),
/// and a spinning child picture that cross-fades from the world's A coin to its B coin with the
/// switch. A purple coin adds its waiting glow and its pick-up burst.
/// </summary>
public static class CoinObjects
{
    public const string LookName = "Look";
    public const string AttractName = "AttractParticle";
    public const string CollectName = "CollectParticle";

    /// <summary>Above the ground's tiles and the decorations, below the pug's look.</summary>
    public const int SortingOrder = 3;

    private static readonly Color Glow = new(0.78f, 0.45f, 1f, 0.55f);
    private static readonly Color GlowLight = new(0.95f, 0.8f, 1f, 0.45f);
    private static readonly Color Burst = new(0.85f, 0.55f, 1f, 1f);

    public static Coin Gold(string name, Vector3 position, Transform parent, string world)
    {
        GameObject go = Root(name, position, parent, world, purple: false);
        return go.AddComponent<Coin>();
    }

    public static SpecialCoin Purple(string name, Vector3 position, Transform parent, string world)
    {
        GameObject go = Root(name, position, parent, world, purple: true);
        GameObject attract = Child(go, AttractName);
        ParticleSystem glow = attract.AddComponent<ParticleSystem>();
        glow.looping = true;
        glow.emissionRate = 14f;
        glow.startLifetime = new FloatRange(0.6f, 1.1f);
        glow.startSpeed = new FloatRange(0.15f, 0.45f);
        glow.startSize = new FloatRange(0.12f, 0.26f);
        glow.startColor = Glow;
        glow.startColorB = GlowLight;
        glow.endTint = Color.White.WithAlpha(0f);
        glow.endSizeFactor = 0.4f;
        glow.spreadAngle = 360f;
        // 90% of the trigger's radius, so the glow starts just inside the coin's edge.
        glow.spawnRadius = CoinArt.Diameter * 0.45f;
        glow.randomSeed = 17;
        glow.sortingOrder = SortingOrder - 1;
        // Not reached in steady running: 14 a second living at most 1.1 s is about 15 alive.
        glow.maxParticles = 20;

        GameObject collect = Child(go, CollectName);
        ParticleSystem burst = collect.AddComponent<ParticleSystem>();
        burst.looping = false;
        burst.duration = 0.6f;
        burst.emissionRate = 0f;
        // With no steady emission, these 24 at time 0 are the whole effect. Raise maxParticles
        // below along with this count, or the burst is cut short.
        burst.bursts = [new ParticleBurst(0f, 24)];
        burst.startLifetime = new FloatRange(0.35f, 0.6f);
        burst.startSpeed = new FloatRange(2.5f, 5f);
        burst.startSize = new FloatRange(0.1f, 0.22f);
        burst.startColor = Burst;
        burst.startColorB = Color.White;
        burst.endTint = Color.White.WithAlpha(0f);
        burst.endSizeFactor = 0.3f;
        burst.drag = 3f;
        burst.spreadAngle = 360f;
        burst.randomSeed = 29;
        burst.sortingOrder = SortingOrder + 1;

        // Room for the one burst, made with the level so taking the coin allocates nothing.
        burst.maxParticles = 24;
        burst.Reserve();
        // Stays hidden until SpecialCoin.Collect activates and restarts it.
        collect.SetActive(false);

        SpecialCoin coin = go.AddComponent<SpecialCoin>();
        // Set only after AddComponent, so an Init running before this line finds no glow and
        // returns without starting it.
        coin.AttractParticle = attract;
        coin.CollectParticle = collect;
        return coin;
    }

    private static GameObject Root(string name, Vector3 position, Transform parent, string world, bool purple)
    {
        var go = new GameObject(name) { tag = Coin.Tag };
        go.transform.SetParent(parent, worldPositionStays: false);
        // Set after parenting, which keeps local values: placed earlier, the position would be
        // read as relative to the parent.
        go.transform.position = position;
        CircleCollider2D trigger = go.AddComponent<CircleCollider2D>();
        trigger.radius = CoinArt.Diameter / 2f;
        trigger.isTrigger = true;

        // The spin turns this child only, so the root's trigger and particle children keep their
        // orientation.
        GameObject look = Child(go, LookName);
        SpriteRenderer sprite = look.AddComponent<SpriteRenderer>();
        sprite.sprite = CoinArt.Load(world, dimensionB: false, purple);
        sprite.sortingOrder = SortingOrder;
        sprite.material = DimensionSwitchMaterial.CreateMaterial();
        DimensionSwitchMaterial blend = look.AddComponent<DimensionSwitchMaterial>();
        blend.DarkTexture = CoinArt.Load(world, dimensionB: true, purple).texture;
        blend.DimensionType = WorldDimension.Neutral;
        blend.ManualSwitch = true;
        // Added after the SpriteRenderer because its OnEnable looks for a Renderer here and,
        // finding none, counts the coin as visible.
        look.AddComponent<SpinningCoin>();
        return go;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        return go;
    }
}

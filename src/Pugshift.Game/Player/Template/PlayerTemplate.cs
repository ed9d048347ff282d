using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Player.Bot;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.Player.Run;
using Pugshift.Game.Player.Statistics;
using Pugshift.Game.Services.Input;

namespace Pugshift.Game.Player.Template;

/// <summary>
/// Builds the player object: the "Player" tag and layer, a dynamic body and box collider, the
/// feet point, the visual child, the movement and alive-state components with the authored
/// tunables, the power-ups, the jump statistics and the run's handle on the pug.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";

    /// <summary>Vertical take-off speed, units per second.</summary>
    public const float JumpForce = 12f;

    /// <summary>The body's gravity scale (gravity -9.81 units/s² times this).</summary>
    public const float GravityScale = 2.5f;

    public const string PugSkeleton = "characters/pug/pug.json";

    /// <summary>The pug's skin in dimension A (the animation controller swaps skins later).</summary>
    public const string PugSkin = "GoodPug";

    public static readonly Vector2 BodySize = new(1.1f, 1.08f);

    public static GameObject Create()
    {
        var player = new GameObject(Name) { tag = Name, layer = LayerMask.NameToLayer(Name) };
        Rigidbody2D body = player.AddComponent<Rigidbody2D>();
        body.gravityScale = GravityScale;
        body.freezeRotation = true;
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        BoxCollider2D box = player.AddComponent<BoxCollider2D>();
        box.size = BodySize;

        Transform feet = Child(player, "groundPosition", new Vector3(0f, -BodySize.Y / 2f, 0f));

        // The skeleton's root is at its feet, so the visual sits at the bottom of the body.
        GameObject visual = Child(player, "PugVisual", new Vector3(0f, -BodySize.Y / 2f, 0f)).gameObject;
        SkeletonRenderer look = visual.AddComponent<SkeletonRenderer>();
        look.skeletonPath = PugSkeleton;
        look.initialSkin = PugSkin;
        look.initialClip = PugAnimationController.Idle;
        look.sortingOrder = 10;

        PlayerAliveState alive = player.AddComponent<PlayerAliveState>();
        alive.PugVisual = visual;
        MovementController movement = player.AddComponent<MovementController>();
        movement.GroundPosition = feet;
        movement.GroundBoxExtents = new Vector2(BodySize.X * 0.9f, 0.1f);
        movement.GroundLayers = LayerMask.GetMask([.. DimensionRules.Floors]);
        movement.JumpForce = JumpForce;
        movement.JumpInput = EngineRuntime.Current.Get<InputChannels>().Get(InputChannels.Jump);
        player.AddComponent<PowerUpManager>();
        PugAnimationController clips = visual.AddComponent<PugAnimationController>();
        clips.Pug = look;
        clips.Movement = movement;
        visual.AddComponent<LandingSquash>().Movement = movement;
        AddDust(player, feet, movement);
        player.AddComponent<JumpStatistics>();
        player.AddComponent<RunPlayer>();
        if (BotOptions.Of(EngineRuntime.Current).Enabled)
        {
            Child(player, "PlayerBot", Vector3.Zero).gameObject.AddComponent<PlayerBot>();
        }

        return player;
    }

    /// <summary>The running trail and the landing puffs, both at the feet.</summary>
    private static void AddDust(GameObject player, Transform feet, MovementController movement)
    {
        Sprite puff = PugDust.Puff();
        DustParticleController dust = player.AddComponent<DustParticleController>();
        dust.Movement = movement;
        dust.RunningDust = PugDust.Running(feet, puff).gameObject;
        dust.LandingDust = PugDust.Landing(feet, puff);
        dust.LandingPoint = feet;
    }

    private static Transform Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = localPosition;
        return child.transform;
    }
}

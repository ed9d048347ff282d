/*
 * Assembles a pickup in code, the root before the child and PowerUp last, because PowerUp's Awake
 * looks up what the earlier steps have added.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.World.PowerUps;

/// <summary>Makes a pickup: a trigger the token's size on the root and the kind's token spinning on a child.</summary>
public static class PowerUpObjects
{
    public const string LookName = "Look";

    public static PowerUp Pickup(string name, PowerUpType type, Vector3 position, Transform? parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        // Set in world space after the parenting, so an offset of the parent does not shift the
        // pickup.
        go.transform.position = position;
        CircleCollider2D trigger = go.AddComponent<CircleCollider2D>();
        trigger.radius = PowerUpArt.TokenSize / 2f;
        trigger.isTrigger = true;

        var look = new GameObject(LookName);
        look.transform.SetParent(go.transform, worldPositionStays: false);
        SpriteRenderer sprite = look.AddComponent<SpriteRenderer>();
        sprite.sprite = PowerUpArt.Token(type);
        sprite.sortingOrder = CoinObjects.SortingOrder;
        look.AddComponent<SpinningCoin>();

        // Awake keeps the position that a retry restores and fetches the collider and the child's
        // spinner, so all three must be in place before this.
        PowerUp pickup = go.AddComponent<PowerUp>();
        pickup.Type = type;
        return pickup;
    }
}

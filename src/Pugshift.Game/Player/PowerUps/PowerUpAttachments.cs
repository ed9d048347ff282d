using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Player.PowerUps;

/// <summary>Makes the pug's attachments: the shield's bubble in front of it, the balloons behind and above it.</summary>
public static class PowerUpAttachments
{
    public const string ShieldName = "BubbleShield";
    public const string BalloonsName = "Balloons";

    /// <summary>The pug's look draws at 10: the bubble over it, the balloons behind it.</summary>
    private const int ShieldOrder = 11;
    private const int BalloonsOrder = 9;

    /// <summary>The strings' knot on the pug's back, from the body's middle.</summary>
    private static readonly Vector3 BalloonsAt = new(-0.1f, 0.3f, 0f);

    public static BubbleShield Shield(Transform player)
    {
        GameObject go = Attach(player, ShieldName, Vector3.Zero, PowerUpArt.Shield(), ShieldOrder);
        return go.AddComponent<BubbleShield>();
    }

    public static Balloons Balloons(Transform player)
    {
        GameObject go = Attach(player, BalloonsName, BalloonsAt, PowerUpArt.Balloons(), BalloonsOrder);
        return go.AddComponent<Balloons>();
    }

    private static GameObject Attach(Transform player, string name, Vector3 at, Sprite sprite, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(player, worldPositionStays: false);
        go.transform.localPosition = at;
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.sortingOrder = order;
        return go;
    }
}

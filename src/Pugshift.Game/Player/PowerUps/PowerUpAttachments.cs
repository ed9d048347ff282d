using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Player.PowerUps;

/// <summary>
/// Makes the pug's attachments: the shield's bubble in front of it, the balloons behind and above
/// it, and the gold sparkles that stream off an invincible pug.
/// </summary>
public static class PowerUpAttachments
{
    public const string ShieldName = "BubbleShield";
    public const string BalloonsName = "Balloons";
    public const string SparklesName = "InvincibleSparkles";

    private static readonly Color SparkleGold = new(1f, 0.7f, 0.05f, 1f);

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

    /// <summary>Sparkles left behind in the world as the pug runs, so they trail it.</summary>
    public static ParticleSystem Sparkles(Transform player)
    {
        var go = new GameObject(SparklesName);
        go.transform.SetParent(player, worldPositionStays: false);
        ParticleSystem sparkles = go.AddComponent<ParticleSystem>();
        sparkles.looping = true;
        sparkles.emissionRate = 45f;
        sparkles.startLifetime = new FloatRange(0.3f, 0.6f);
        sparkles.startSpeed = new FloatRange(0.3f, 1f);
        sparkles.startSize = new FloatRange(0.15f, 0.3f);
        sparkles.startColor = SparkleGold;
        sparkles.startColorB = new Color(1f, 0.95f, 0.6f, 1f);
        sparkles.endTint = Color.White.WithAlpha(0f);
        sparkles.endSizeFactor = 0.3f;
        sparkles.spreadAngle = 360f;
        sparkles.spawnRadius = 0.6f;
        sparkles.randomSeed = 41;
        sparkles.sortingOrder = ShieldOrder;
        return sparkles;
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

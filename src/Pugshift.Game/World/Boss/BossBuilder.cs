using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// Puts the boss together on a placed object: the ship in the world's skin, the launch point and
/// the laser's mount where the ship's bones say, the emitter's own effect, and the pool's
/// templates for its shots.
/// </summary>
public static class BossBuilder
{
    public const string ChargeSound = "SFX_Boss_Charge";

    public const string FireSound = "SFX_Boss_Laser";

    public static BossCharacterController Build(GameObject go, BossLevelController path, string world,
        float minChaseDistance, bool scaleOut, float scaleSpeed)
    {
        SkeletonRenderer ship = BossLook.AddShip(go, world);
        Transform launch = Point(go, "LaunchPoint", ship, BossLook.LaunchBone);
        Transform mount = Point(go, "LaserMount", ship, BossLook.LaserTipBone);
        LaserController2D emitter = mount.gameObject.AddComponent<LaserController2D>();
        emitter.Particles = MuzzleSpray(mount);
        emitter.ChargeSound = ChargeSound;
        emitter.FireSound = FireSound;

        BossCharacterController boss = go.AddComponent<BossCharacterController>();
        boss.BossLevel = path;
        boss.MinChaseDistance = minChaseDistance;
        boss.ScaleOut = scaleOut;
        boss.ScaleSpeed = scaleSpeed;
        boss.BodyRenderer = ship;
        boss.ShipMain = ship.gameObject;
        boss.MissileLaunchPoint = launch;
        boss.LaserMount = mount;
        boss.LaserController = emitter;
        boss.Templates = BossShots.Build(go.transform, world);
        return boss;
    }

    /// <summary>A child where a bone of the ship stands in its setup pose, turned the way the bone points.</summary>
    private static Transform Point(GameObject boss, string name, SkeletonRenderer ship, string bone)
    {
        var go = new GameObject(name);
        go.transform.SetParent(boss.transform, worldPositionStays: false);
        if (ship.animation?.Data is { } data)
        {
            (Vector2 at, float degrees) = BossLook.SetupPlacement(data, bone);
            go.transform.localPosition = new Vector3(at, 0f);
            go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);
        }

        return go.transform;
    }

    /// <summary>Hot sparks spraying from the emitter along the beam while it fires.</summary>
    private static ParticleSystem MuzzleSpray(Transform mount)
    {
        var go = new GameObject("MuzzleSpray");
        go.transform.SetParent(mount, worldPositionStays: false);
        go.transform.localPosition = new Vector3(0f, 0f, -0.01f);
        ParticleSystem sparks = go.AddComponent<ParticleSystem>();
        sparks.playOnAwake = false;
        sparks.looping = true;
        sparks.emissionRate = 40f;
        sparks.startLifetime = new FloatRange(0.15f, 0.35f);
        sparks.startSpeed = new FloatRange(3f, 6f);
        sparks.startSize = new FloatRange(0.05f, 0.12f);
        sparks.startColor = new Color(1f, 0.95f, 0.8f);
        sparks.startColorB = new Color(1f, 1f, 1f);
        sparks.endSizeFactor = 0.2f;
        sparks.lengthScale = 2.5f;
        // Degrees from the mount's up: its x is the beam's way.
        sparks.direction = -90f;
        sparks.spreadAngle = 25f;
        sparks.randomSeed = 7;
        return sparks;
    }
}

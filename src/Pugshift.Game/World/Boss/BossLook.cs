using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// Lord Sker's ship as tools/characters/make_boss.py draws it: one skin per world, the clips the
/// level's events name, the slots the game hides (the missiles on the rack, the emitter's cover)
/// and the bones it reads for where shots leave.
/// </summary>
public static class BossLook
{
    public const string SkeletonPath = "characters/boss/boss.json";

    public const string FlyClip = "Fly";

    public const string AimClip = "Aim";

    public const string FireClip = "Fire";

    public const string LaserClip = "Laser";

    public const string LeaveClip = "Leave";

    /// <summary>The rack's missiles, in the order they are fired from the last one shown.</summary>
    public static IReadOnlyList<string> MountSlots { get; } = ["mount_1", "mount_2", "mount_3"];

    public const string CoverSlot = "laser_cover";

    public const string LaunchBone = "launch";

    public const string LaserTipBone = "laser_tip";

    /// <summary>In front of the level's art, behind the pug (z -0.15).</summary>
    public const float Depth = -0.08f;

    /// <summary>The skin of a world: its identifier capitalised ("steam" is "Steam").</summary>
    public static string SkinOf(string world) => world.Length == 0 ? world : char.ToUpperInvariant(world[0]) + world[1..];

    /// <summary>The ship's skeleton on a child of <paramref name="parent"/>, flying.</summary>
    public static SkeletonRenderer AddShip(GameObject parent, string world)
    {
        var ship = new GameObject("Ship");
        ship.transform.SetParent(parent.transform, worldPositionStays: false);
        ship.transform.localPosition = new Vector3(0f, 0f, Depth);
        SkeletonRenderer look = ship.AddComponent<SkeletonRenderer>();
        look.skeletonPath = SkeletonPath;
        look.initialSkin = SkinOf(world);
        look.initialClip = FlyClip;
        return look;
    }

    /// <summary>
    /// Where a bone sits in the setup pose, relative to the ship, and the way it points (degrees).
    /// Shots leave from the setup pose, not the animated one, so where they fly does not depend on
    /// the frame rate the clips are shown at.
    /// </summary>
    public static (Vector2 Position, float Degrees) SetupPlacement(SkeletonData data, string bone)
    {
        int index = data.FindBone(bone);
        if (index < 0)
        {
            throw new InvalidOperationException($"The boss's skeleton '{data.Name}' has no bone '{bone}'.");
        }

        Matrix3x2 m = new Skeleton(data).BoneMatrix(index);
        return (m.Translation, MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg);
    }
}

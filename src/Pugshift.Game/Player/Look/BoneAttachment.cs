using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Player.Look;

/// <summary>
/// Keeps this object on a bone of the skeleton drawn by its parent, at a point in the bone's
/// space, turned and scaled with it: what the pug wears follows every clip, the mirror and the
/// landing squash. Runs after the skeletons have been posed for the frame.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class BoneAttachment : Behaviour
{
    private int _bone = -1;
    private SkeletonData? _boneOf;

    /// <summary>The skeleton followed; it draws at the parent's transform.</summary>
    public SkeletonRenderer? Skeleton;

    public string Bone = string.Empty;

    /// <summary>Where on the bone, in the bone's own units.</summary>
    public Vector2 Offset;

    /// <summary>Places the object now, for whoever reads its placement before the frame's own update.</summary>
    public void Follow()
    {
        if (Skeleton?.animation is not { } animation)
        {
            return;
        }

        if (!ReferenceEquals(_boneOf, animation.Data))
        {
            _boneOf = animation.Data;
            _bone = animation.Data.FindBone(Bone);
            if (_bone < 0)
            {
                Log.Warning($"'{animation.Data.Name}' has no bone '{Bone}' for {name} to follow.");
            }
        }

        if (_bone < 0)
        {
            return;
        }

        Matrix3x2 m = animation.Skeleton.BoneMatrix(_bone);
        if (Skeleton.flipX)
        {
            m *= Matrix3x2.CreateScale(-1f, 1f);
        }

        Vector2 at = Vector2.Transform(Offset, m);
        float scaleX = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        float scaleY = ((m.M11 * m.M22) - (m.M12 * m.M21)) / scaleX;
        transform.localPosition = new Vector3(at, transform.localPosition.Z);
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(m.M12, m.M11));
        transform.localScale = new Vector3(scaleX, scaleY, 1f);
    }

    protected override void LateUpdate() => Follow();
}

/*
 * Holds a pose as parallel arrays, one entry per bone or per slot, sized once in the constructor
 * and then overwritten in place. SetToSetup fills them from the skeleton's data, CopyFrom from
 * another pose, and Mix from two poses. The same index must mean the same bone or slot in all of
 * them.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>Every bone's local placement and every slot's colour and attachment name at one moment.</summary>
public sealed class SkeletonPose
{
    public SkeletonPose(int bones, int slots)
    {
        X = new float[bones];
        Y = new float[bones];
        Rotation = new float[bones];
        ScaleX = new float[bones];
        ScaleY = new float[bones];
        SlotColor = new Color[slots];
        SlotAttachment = new string?[slots];
    }

    public float[] X { get; }

    public float[] Y { get; }

    public float[] Rotation { get; }

    public float[] ScaleX { get; }

    public float[] ScaleY { get; }

    public Color[] SlotColor { get; }

    public string?[] SlotAttachment { get; }

    /// <summary>
    /// Loops run to this pose's lengths, so data needs at least as many bones and slots.
    /// </summary>
    public void SetToSetup(SkeletonData data)
    {
        for (int i = 0; i < X.Length; i++)
        {
            BoneData b = data.Bones[i];
            X[i] = b.X;
            Y[i] = b.Y;
            Rotation[i] = b.Rotation;
            ScaleX[i] = b.ScaleX;
            ScaleY[i] = b.ScaleY;
        }

        for (int i = 0; i < SlotColor.Length; i++)
        {
            SlotColor[i] = data.Slots[i].Color;
            SlotAttachment[i] = data.Slots[i].Attachment;
        }
    }

    /// <summary>
    /// CopyTo throws when this pose's array is shorter than the source; when it is longer, the
    /// extra entries keep their old values.
    /// </summary>
    public void CopyFrom(SkeletonPose other)
    {
        other.X.CopyTo(X, 0);
        other.Y.CopyTo(Y, 0);
        other.Rotation.CopyTo(Rotation, 0);
        other.ScaleX.CopyTo(ScaleX, 0);
        other.ScaleY.CopyTo(ScaleY, 0);
        other.SlotColor.CopyTo(SlotColor, 0);
        other.SlotAttachment.CopyTo(SlotAttachment, 0);
    }

    /// <summary>
    /// This pose becomes <paramref name="from"/> mixed with <paramref name="to"/> by
    /// <paramref name="weight"/> (0: all from, 1: all to). Attachments change at the halfway mark.
    /// </summary>
    public void Mix(SkeletonPose from, SkeletonPose to, float weight)
    {
        // Each entry is read before it is written and depends on no other index, so this pose may
        // itself be from or to.
        for (int i = 0; i < X.Length; i++)
        {
            X[i] = Mathf.Lerp(from.X[i], to.X[i], weight);
            Y[i] = Mathf.Lerp(from.Y[i], to.Y[i], weight);
            Rotation[i] = Mathf.Lerp(from.Rotation[i], to.Rotation[i], weight);
            ScaleX[i] = Mathf.Lerp(from.ScaleX[i], to.ScaleX[i], weight);
            ScaleY[i] = Mathf.Lerp(from.ScaleY[i], to.ScaleY[i], weight);
        }

        for (int i = 0; i < SlotColor.Length; i++)
        {
            SlotColor[i] = Color.Lerp(from.SlotColor[i], to.SlotColor[i], weight);
            // Names cannot be blended, so one side is picked: 0.49 keeps from, exactly 0.5 already
            // takes to.
            SlotAttachment[i] = weight < 0.5f ? from.SlotAttachment[i] : to.SlotAttachment[i];
        }
    }
}

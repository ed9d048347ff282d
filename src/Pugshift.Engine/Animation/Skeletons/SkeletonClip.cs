/*
 * Holds a clip's timelines and lays them over a pose for a given time. Values for rotation,
 * translation, scale and colour are relative to what the pose holds, while attachment names
 * replace it. Apply therefore needs a pose freshly set to the setup pose, as SkeletonAnimation
 * does before each call; applying twice to the same pose would add the offsets twice.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>A named clip: bone and slot timelines over <see cref="Duration"/> seconds.</summary>
public sealed class SkeletonClip
{
    public SkeletonClip(string name, float duration, IReadOnlyList<BoneTimeline> bones, IReadOnlyList<SlotTimeline> slots)
    {
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip's duration must be finite and at least 0.");
        }

        Name = name;
        Duration = duration;
        Bones = bones;
        Slots = slots;
    }

    public string Name { get; }

    /// <summary>Seconds; 0 for a single held pose.</summary>
    public float Duration { get; }

    public IReadOnlyList<BoneTimeline> Bones { get; }

    public IReadOnlyList<SlotTimeline> Slots { get; }

    /// <summary>Poses <paramref name="pose"/> at <paramref name="time"/>; the pose must hold the setup pose first.</summary>
    public void Apply(float time, SkeletonPose pose)
    {
        // One buffer serves all the tracks; colour is the widest with four values, and each case
        // reads only the entries its own track fills.
        Span<float> v = stackalloc float[4];
        for (int i = 0; i < Bones.Count; i++)
        {
            BoneTimeline t = Bones[i];
            t.Keys.Sample(time, v);
            switch (t.Property)
            {
                case BoneProperty.Rotate:
                    // Keys are offsets in degrees: setup 30 with a sampled 15 gives 45.
                    pose.Rotation[t.Bone] += v[0];
                    break;
                case BoneProperty.Translate:
                    pose.X[t.Bone] += v[0];
                    pose.Y[t.Bone] += v[1];
                    break;
                case BoneProperty.Scale:
                    // Scale keys are factors, so 1 keeps the setup scale and 0.5 halves it.
                    pose.ScaleX[t.Bone] *= v[0];
                    pose.ScaleY[t.Bone] *= v[1];
                    break;
            }
        }

        for (int i = 0; i < Slots.Count; i++)
        {
            SlotTimeline t = Slots[i];
            // A slot timeline may carry a colour track, an attachment track or both; a missing one
            // leaves the setup value in place.
            if (t.Color is { } color)
            {
                color.Sample(time, v);
                pose.SlotColor[t.Slot] *= new Color(v[0], v[1], v[2], v[3]);
            }

            if (t.Attachment is { } attachment)
            {
                pose.SlotAttachment[t.Slot] = attachment.Sample(time);
            }
        }
    }
}

using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>
/// One instance of a character: its current pose, the bones' placements in skeleton space and
/// the active skin. Attachments are looked up in the skin first, then in "Default".
/// </summary>
public sealed class Skeleton
{
    private readonly Matrix3x2[] _world;
    private readonly Attachment?[] _resolved;
    private readonly string?[] _resolvedName;
    private readonly bool[] _hidden;
    private Skin? _skin;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        Pose = new SkeletonPose(data.Bones.Count, data.Slots.Count);
        Pose.SetToSetup(data);
        _world = new Matrix3x2[data.Bones.Count];
        _resolved = new Attachment?[data.Slots.Count];
        _resolvedName = new string?[data.Slots.Count];
        _hidden = new bool[data.Slots.Count];
        UpdateWorld();
    }

    public SkeletonData Data { get; }

    /// <summary>The pose to draw; change it, then call <see cref="UpdateWorld"/>.</summary>
    public SkeletonPose Pose { get; }

    /// <summary>The active skin; null shows the default skin alone.</summary>
    public Skin? Skin
    {
        get => _skin;
        set
        {
            _skin = value;
            Array.Clear(_resolved);
            Array.Clear(_resolvedName);
        }
    }

    /// <summary>Bone to skeleton space, as of the last <see cref="UpdateWorld"/>.</summary>
    public ref readonly Matrix3x2 BoneMatrix(int bone) => ref _world[bone];

    /// <summary>Places every bone from the pose, parents before children.</summary>
    public void UpdateWorld()
    {
        SkeletonPose p = Pose;
        for (int i = 0; i < _world.Length; i++)
        {
            Matrix3x2 local = Matrix3x2.CreateScale(p.ScaleX[i], p.ScaleY[i])
                * Matrix3x2.CreateRotation(p.Rotation[i] * Mathf.Deg2Rad)
                * Matrix3x2.CreateTranslation(p.X[i], p.Y[i]);
            int parent = Data.Bones[i].Parent;
            _world[i] = parent < 0 ? local : local * _world[parent];
        }
    }

    /// <summary>
    /// Hides or shows a slot whatever the clips key for it: a part the game takes away and gives
    /// back (a missile fired off its rack), which no clip knows about.
    /// </summary>
    public void SetSlotVisible(int slot, bool visible) => _hidden[slot] = !visible;

    public bool IsSlotVisible(int slot) => !_hidden[slot];

    /// <summary>What the slot shows now: its pose's attachment name, in the active skin or else the default one; none while hidden.</summary>
    public Attachment? AttachmentOf(int slot)
    {
        string? name = Pose.SlotAttachment[slot];
        if (name is null || _hidden[slot])
        {
            return null;
        }

        if (!ReferenceEquals(name, _resolvedName[slot]))
        {
            _resolvedName[slot] = name;
            _resolved[slot] = _skin?.Find(slot, name) ?? Data.DefaultSkin.Find(slot, name);
        }

        return _resolved[slot];
    }
}

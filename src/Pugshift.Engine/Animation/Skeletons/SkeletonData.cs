namespace Pugshift.Engine.Animation;

/// <summary>
/// A character as loaded from its file: bones, slots in draw order, skins and clips. Shared by
/// every instance of the character; the pose of one instance lives in its <see cref="Skeleton"/>.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "Default";

    private readonly Dictionary<string, Skin> _skins;
    private readonly Dictionary<string, SkeletonClip> _clips;

    public SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, IEnumerable<Skin> skins, IEnumerable<SkeletonClip> clips)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        List<Skin> skinList = [.. skins];
        List<SkeletonClip> clipList = [.. clips];
        _skins = skinList.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _clips = clipList.ToDictionary(c => c.Name, StringComparer.Ordinal);
        if (!_skins.TryGetValue(DefaultSkinName, out Skin? defaultSkin))
        {
            defaultSkin = new Skin(DefaultSkinName);
            _skins[DefaultSkinName] = defaultSkin;
            skinList.Insert(0, defaultSkin);
        }

        DefaultSkin = defaultSkin;
        SkinNames = [.. skinList.Select(s => s.Name)];
        ClipNames = [.. clipList.Select(c => c.Name)];
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>The skin every other skin falls back to for attachments it does not have.</summary>
    public Skin DefaultSkin { get; }

    /// <summary>Skin names in file order ("Default" first when the file does not define it).</summary>
    public IReadOnlyList<string> SkinNames { get; }

    /// <summary>Clip names in file order.</summary>
    public IReadOnlyList<string> ClipNames { get; }

    public Skin? FindSkin(string name) => _skins.GetValueOrDefault(name);

    public SkeletonClip? FindClip(string name) => _clips.GetValueOrDefault(name);

    public int FindBone(string name)
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            if (Bones[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public int FindSlot(string name)
    {
        for (int i = 0; i < Slots.Count; i++)
        {
            if (Slots[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}

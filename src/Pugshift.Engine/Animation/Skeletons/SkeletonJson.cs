/*
 * Turns a character's JSON text into SkeletonData in one pass: bones, then slots, then skins and
 * clips. The order matters because each step turns names into indexes in the lists read before it.
 * The readers throw FormatException with the place in the file, and Parse wraps that in a
 * SkeletonFormatException with the file's name. Textures come from the two callbacks, so the
 * reader itself opens no files. Attachment names from slots, skins and clips pass through one
 * shared table, so that equal names are the same string object.
 */
using System.Text.Json;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Reads a character file (format in docs/animation.md): bones, slots, skins of image or shape
/// attachments, and clips. Every problem is reported as a <see cref="SkeletonFormatException"/>
/// naming the file and the place in it.
/// </summary>
public static class SkeletonJson
{
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <param name="json">The file's text.</param>
    /// <param name="sourceName">The file, for messages.</param>
    /// <param name="loadImage">Gives the texture of an image path as written in the file.</param>
    /// <param name="shapeTexture">Gives the white texture of a shape ("rect", "ellipse"), or null for an unknown shape.</param>
    public static SkeletonData Parse(string json, string sourceName, Func<string, Texture> loadImage, Func<string, Texture?> shapeTexture)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json, ReadOptions);
            // Reading must finish before the document is disposed, because its elements are not
            // valid afterwards.
            return Read(doc.RootElement, sourceName, loadImage, shapeTexture);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            // ArgumentException also covers what the constructors throw, such as the
            // ArgumentOutOfRangeException of SkeletonClip or a duplicate name in the dictionaries
            // of SkeletonData. Exceptions of these types from the callbacks are wrapped too; other
            // types pass through unchanged.
            throw new SkeletonFormatException($"Character file '{sourceName}': {e.Message}", e);
        }
    }

    private static SkeletonData Read(JsonElement root, string sourceName, Func<string, Texture> loadImage, Func<string, Texture?> shapeTexture)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level must be an object");
        }

        // Skeleton.AttachmentOf compares names by reference to decide whether its cached
        // attachment still holds. Sharing one string per name keeps that cache working when a clip
        // keys the name the slot already shows; separate copies would cost a new lookup at each
        // change.
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        string Intern(string s) => names.TryGetValue(s, out string? known) ? known : names[s] = s;

        // Without a name the file name serves: "chars/hero.json" gives "hero".
        string name = JsonKeys.OptionalText(root, "name", "file") ?? Path.GetFileNameWithoutExtension(sourceName);
        float pixelsPerUnit = JsonKeys.Number(root, "pixelsPerUnit", Sprite.DefaultPixelsPerUnit, "file");
        // Written as a negated test so that NaN is refused along with zero and negatives;
        // attachment sizes are divided by this value.
        if (!(pixelsPerUnit > 0f))
        {
            throw new FormatException("\"pixelsPerUnit\" must be positive");
        }

        // Slots refer to bones, and skins and clips to slots, so this order cannot change.
        List<BoneData> bones = ReadBones(root);
        List<SlotData> slots = ReadSlots(root, bones, Intern);
        var skins = new List<Skin>();
        foreach (JsonProperty skin in JsonKeys.Members(root, "skins", "file"))
        {
            skins.Add(ReadSkin(skin, slots, pixelsPerUnit, loadImage, shapeTexture, Intern));
        }

        var clips = new List<SkeletonClip>();
        foreach (JsonProperty clip in JsonKeys.Members(root, "clips", "file"))
        {
            clips.Add(ReadClip(clip, bones, slots, Intern));
        }

        return new SkeletonData(name, bones, slots, skins, clips);
    }

    private static List<BoneData> ReadBones(JsonElement root)
    {
        var bones = new List<BoneData>();
        foreach (JsonElement b in JsonKeys.Items(root, "bones", "file"))
        {
            // The entry is not in the list yet, so the count is its own index, both in messages
            // and as the index stored in BoneData below.
            string where = $"bones[{bones.Count}]";
            string name = JsonKeys.Text(b, "name", where);
            if (bones.Exists(x => x.Name == name))
            {
                throw new FormatException($"{where}: bone \"{name}\" is defined twice");
            }

            // -1 marks a root bone, which Skeleton.UpdateWorld places without a parent matrix.
            int parent = -1;
            if (JsonKeys.OptionalText(b, "parent", where) is { } parentName)
            {
                // Only bones already read are searched, so a parent's index is always lower than
                // its child's, and a bone cannot be its own ancestor. Skeleton.UpdateWorld relies
                // on this to place all bones in a single forward pass.
                parent = bones.FindIndex(x => x.Name == parentName);
                if (parent < 0)
                {
                    throw new FormatException($"{where}: parent \"{parentName}\" of \"{name}\" must be defined before it");
                }
            }

            // Missing values give the identity: position and rotation 0, scale 1.
            bones.Add(new BoneData(name, bones.Count, parent,
                JsonKeys.Number(b, "x", 0f, where), JsonKeys.Number(b, "y", 0f, where), JsonKeys.Number(b, "rotation", 0f, where),
                JsonKeys.Number(b, "scaleX", 1f, where), JsonKeys.Number(b, "scaleY", 1f, where)));
        }

        if (bones.Count == 0)
        {
            throw new FormatException("\"bones\" must list at least one bone");
        }

        return bones;
    }

    private static List<SlotData> ReadSlots(JsonElement root, List<BoneData> bones, Func<string, string> intern)
    {
        var slots = new List<SlotData>();
        // The order in the file is kept, and it is the order in which the slots are drawn, the
        // first one at the back.
        foreach (JsonElement s in JsonKeys.Items(root, "slots", "file"))
        {
            string where = $"slots[{slots.Count}]";
            string name = JsonKeys.Text(s, "name", where);
            if (slots.Exists(x => x.Name == name))
            {
                throw new FormatException($"{where}: slot \"{name}\" is defined twice");
            }

            string boneName = JsonKeys.Text(s, "bone", where);
            int bone = bones.FindIndex(x => x.Name == boneName);
            if (bone < 0)
            {
                throw new FormatException($"{where}: slot \"{name}\" is on unknown bone \"{boneName}\"");
            }

            // No attachment means the slot starts empty. The name is not checked against the
            // skins, which are read later; a name that neither the active nor the default skin has
            // shows nothing.
            string? attachment = JsonKeys.OptionalText(s, "attachment", where);
            slots.Add(new SlotData(name, slots.Count, bone, JsonKeys.OptionalColor(s, "color", Color.White, where),
                attachment is null ? null : intern(attachment)));
        }

        return slots;
    }

    private static Skin ReadSkin(JsonProperty skinMember, List<SlotData> slots, float pixelsPerUnit,
        Func<string, Texture> loadImage, Func<string, Texture?> shapeTexture, Func<string, string> intern)
    {
        var skin = new Skin(skinMember.Name);
        if (skinMember.Value.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"skin \"{skin.Name}\" must be an object of slots");
        }

        // A skin is nested as slot, then attachment name, then attachment. The slot's name is
        // turned into its index here, since Skin is looked up by index.
        foreach (JsonProperty slotMember in skinMember.Value.EnumerateObject())
        {
            string where = $"skins.{skin.Name}.{slotMember.Name}";
            int slot = slots.FindIndex(x => x.Name == slotMember.Name);
            if (slot < 0)
            {
                throw new FormatException($"{where}: no slot \"{slotMember.Name}\"");
            }

            if (slotMember.Value.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"{where}: must be an object of attachments");
            }

            foreach (JsonProperty a in slotMember.Value.EnumerateObject())
            {
                // Interned so that the name is the same object as in the slots and clips that
                // refer to it.
                skin.Add(slot, ReadAttachment(intern(a.Name), a.Value, $"{where}.{a.Name}", pixelsPerUnit, loadImage, shapeTexture));
            }
        }

        return skin;
    }

    private static Attachment ReadAttachment(string name, JsonElement a, string where, float pixelsPerUnit,
        Func<string, Texture> loadImage, Func<string, Texture?> shapeTexture)
    {
        if (a.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{where}: an attachment must be an object");
        }

        float x = JsonKeys.Number(a, "x", 0f, where), y = JsonKeys.Number(a, "y", 0f, where);
        float rotation = JsonKeys.Number(a, "rotation", 0f, where);
        Color color = JsonKeys.OptionalColor(a, "color", Color.White, where);
        string? image = JsonKeys.OptionalText(a, "image", where);
        string? shape = JsonKeys.OptionalText(a, "shape", where);
        Texture texture;
        // Exactly one of the two must be given; both or neither ends in the error below.
        if (image is not null && shape is null)
        {
            texture = loadImage(image);
        }
        else if (shape is not null && image is null)
        {
            // Null from the callback means an unknown shape and is reported with its place in the
            // file.
            texture = shapeTexture(shape) ?? throw new FormatException($"{where}: unknown shape \"{shape}\" (use \"rect\" or \"ellipse\")");
        }
        else
        {
            throw new FormatException($"{where}: give either \"image\" or \"shape\"");
        }

        // Sizes are in skeleton units and default to the texture's own: 200 pixels at 100 pixels
        // per unit make 2 units. A width given in the file stretches the whole texture over it, as
        // the source rectangle always covers all of it.
        float width = JsonKeys.Number(a, "width", texture.width / pixelsPerUnit, where);
        float height = JsonKeys.Number(a, "height", texture.height / pixelsPerUnit, where);
        var source = new Rect(0f, 0f, texture.width, texture.height);
        return Attachment.Quad(name, texture, source, x, y, rotation, width, height, color);
    }

    private static SkeletonClip ReadClip(JsonProperty clipMember, List<BoneData> bones, List<SlotData> slots, Func<string, string> intern)
    {
        string where = $"clips.{clipMember.Name}";
        JsonElement c = clipMember.Value;
        if (c.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{where}: a clip must be an object");
        }

        var boneLines = new List<BoneTimeline>();
        // Latest key time over all bone and slot tracks, used as the duration when the file gives
        // none.
        float last = 0f;
        foreach (JsonProperty boneMember in JsonKeys.Members(c, "bones", where))
        {
            string at = $"{where}.bones.{boneMember.Name}";
            int bone = bones.FindIndex(x => x.Name == boneMember.Name);
            if (bone < 0)
            {
                throw new FormatException($"{at}: no bone \"{boneMember.Name}\"");
            }

            // GetProperty throws when the member is missing, but the outer loop has just read a
            // bone out of "bones", so it is there.
            foreach (JsonProperty p in JsonKeys.Members(c.GetProperty("bones"), boneMember.Name, $"{where}.bones"))
            {
                (BoneProperty property, int width) = p.Name switch
                {
                    "rotate" => (BoneProperty.Rotate, 1),
                    "translate" => (BoneProperty.Translate, 2),
                    "scale" => (BoneProperty.Scale, 2),
                    _ => throw new FormatException($"{at}: unknown timeline \"{p.Name}\" (use rotate, translate, scale)"),
                };
                // The width is the number of values per key and must match what SkeletonClip.Apply
                // reads for the property: one for rotate, two for translate and scale.
                KeyTrack keys = JsonKeys.ReadFloats(p.Value, width, $"{at}.{p.Name}");
                last = MathF.Max(last, keys.LastTime);
                boneLines.Add(new BoneTimeline(bone, property, keys));
            }
        }

        var slotLines = new List<SlotTimeline>();
        foreach (JsonProperty slotMember in JsonKeys.Members(c, "slots", where))
        {
            string at = $"{where}.slots.{slotMember.Name}";
            int slot = slots.FindIndex(x => x.Name == slotMember.Name);
            if (slot < 0)
            {
                throw new FormatException($"{at}: no slot \"{slotMember.Name}\"");
            }

            // A track that is not in the file stays null, and SkeletonClip.Apply then leaves that
            // part of the slot alone.
            KeyTrack? color = null;
            NameTrack? attachment = null;
            foreach (JsonProperty p in JsonKeys.Members(c.GetProperty("slots"), slotMember.Name, $"{where}.slots"))
            {
                switch (p.Name)
                {
                    case "color":
                        color = JsonKeys.ReadColors(p.Value, $"{at}.color");
                        last = MathF.Max(last, color.LastTime);
                        break;
                    case "attachment":
                        attachment = JsonKeys.ReadNames(p.Value, $"{at}.attachment", intern);
                        last = MathF.Max(last, attachment.LastTime);
                        break;
                    default:
                        throw new FormatException($"{at}: unknown timeline \"{p.Name}\" (use color, attachment)");
                }
            }

            // Both tracks of a slot share one timeline, whereas a bone gets a separate timeline
            // for each property.
            slotLines.Add(new SlotTimeline(slot, color, attachment));
        }

        // With bone keys ending at 0.5 and a colour key at 0.8, the clip lasts 0.8 seconds. A
        // duration in the file wins even when it is shorter than the keys; a longer one leaves
        // time after the last key before the clip ends or loops.
        float duration = JsonKeys.Number(c, "duration", last, where);
        // Zero is allowed and makes a held pose. Testing here rather than leaving it to the
        // constructor puts the clip's place into the message.
        if (duration < 0f)
        {
            throw new FormatException($"{where}: duration must be at least 0");
        }

        return new SkeletonClip(clipMember.Name, duration, boneLines, slotLines);
    }
}

using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Character files loaded in the current world, one <see cref="SkeletonData"/> per path, so fifty
/// pugs share one set of bones, clips and textures.
/// </summary>
public static class SkeletonLibrary
{
    /// <summary>
    /// The character at a content path (e.g. "characters/pug/pug.json"); image paths in it are
    /// relative to its folder. Throws <see cref="SkeletonFormatException"/> for a missing or broken file.
    /// </summary>
    public static SkeletonData Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string full = ContentRoot.ResolveFile(path) ?? path;
        Dictionary<string, SkeletonData> loaded = AnimationWorld.Current.Skeletons;
        if (loaded.TryGetValue(full, out SkeletonData? data))
        {
            return data;
        }

        string json;
        try
        {
            json = File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SkeletonFormatException($"Character file '{full}' cannot be read: {e.Message}", e);
        }

        string folder = Path.GetDirectoryName(full)!;
        ShapeTextures shapes = ShapeTextures.Current;
        data = SkeletonJson.Parse(json, full, image => Texture2D.Load(Path.Combine(folder, image)), shapes.Find);
        loaded[full] = data;
        return data;
    }
}

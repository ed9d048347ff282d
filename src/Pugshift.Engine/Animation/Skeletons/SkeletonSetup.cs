using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>The authored start of a skeleton renderer: which character, skin and clip, looping or not.</summary>
internal static class SkeletonSetup
{
    /// <summary>The playing character, or null (with the error logged once) when its file cannot be used.</summary>
    public static SkeletonAnimation? Create(SkeletonData? data, string path, string skin, string clip, bool loop, float timeScale, string owner)
    {
        if (data is null)
        {
            if (path.Length == 0)
            {
                return null;
            }

            try
            {
                data = SkeletonLibrary.Load(path);
            }
            catch (SkeletonFormatException e)
            {
                Log.Error($"'{owner}' draws nothing: {e.Message}");
                return null;
            }
        }

        var animation = new SkeletonAnimation(data) { loop = loop, localTimeScale = timeScale };
        if (skin.Length > 0 && skin != SkeletonData.DefaultSkinName)
        {
            animation.SetSkin(skin);
        }

        if (clip.Length > 0)
        {
            animation.SetAnimation(clip);
        }

        return animation;
    }
}

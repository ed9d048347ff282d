using Pugshift.Engine.Assets;

namespace Pugshift.EndToEnd;

/// <summary>A copy of the shipped content to break on purpose, read through --content.</summary>
internal static class ContentCopy
{
    public static string Make(string folder)
    {
        string target = Path.Combine(folder, "content");
        foreach (string file in Directory.EnumerateFiles(ContentRoot.Path, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(ContentRoot.Path, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return target;
    }
}

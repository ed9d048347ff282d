using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Video;

/// <summary>
/// A video in our own clip format: a folder with clip.json, numbered JPEG or PNG frames and an
/// optional Ogg Vorbis sound (docs/video.md). Loading checks the manifest and that every frame
/// file is there and is an image of the named type; a clip that fails is skipped, never shown.
/// </summary>
public sealed class VideoClip
{
    internal VideoClip(string name, string folder, VideoClipManifest manifest)
    {
        this.name = name;
        this.folder = folder;
        width = manifest.width;
        height = manifest.height;
        frameRate = manifest.frameRate;
        frameCount = manifest.frameCount;
        frameType = manifest.frameType;
        soundPath = manifest.sound.Length > 0 ? Path.Combine(folder, manifest.sound) : null;
    }

    /// <summary>The folder's name.</summary>
    public string name { get; }

    /// <summary>The full path of the clip folder.</summary>
    public string folder { get; }

    public int width { get; }

    public int height { get; }

    /// <summary>Frames per second of the clip, whatever the game's frame rate.</summary>
    public float frameRate { get; }

    public int frameCount { get; }

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public double length => frameCount / (double)frameRate;

    /// <summary>"jpg" or "png".</summary>
    public string frameType { get; }

    /// <summary>The full path of the sound, or null for a silent clip.</summary>
    public string? soundPath { get; }

    /// <summary>
    /// Loads a clip folder: a resource path inside content ("video/ident") or an absolute path.
    /// A missing or damaged clip logs one warning naming it and gives null.
    /// </summary>
    public static VideoClip? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string? folder = ContentRoot.ResolveFile(path);
        if (folder is null)
        {
            // The content root has said why in its own warning.
            return null;
        }

        try
        {
            return VideoClipReader.Read(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            string problem = e is FileNotFoundException or DirectoryNotFoundException ? "it does not exist" : e.Message;
            Log.Warning($"Video '{path}' cannot be played ({problem}); skipping it.");
            return null;
        }
    }

    /// <summary>The file of frame <paramref name="index"/> (0 is the first).</summary>
    public string FramePath(int index) => Path.Combine(folder, "frames", $"{index + 1:D4}.{frameType}");

    public override string ToString() => $"{name} ({width}x{height}, {frameCount} frames at {frameRate:0.##} fps)";
}

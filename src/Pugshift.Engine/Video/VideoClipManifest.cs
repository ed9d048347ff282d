namespace Pugshift.Engine.Video;

/// <summary>The clip.json of a clip folder (see docs/video.md); fields as the file spells them.</summary>
internal sealed class VideoClipManifest
{
    public const string FileName = "clip.json";
    public const int CurrentFormat = 1;

    public int format;
    public int width;
    public int height;
    public float frameRate;
    public int frameCount;
    public string frameType = string.Empty;
    public string sound = string.Empty;
}

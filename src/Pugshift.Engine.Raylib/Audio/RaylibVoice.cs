using Pugshift.Engine.Audio;
using Raylib_cs;

namespace Pugshift.Engine.Raylib.Audio;

/// <summary>
/// One playing instance: a sound alias (sharing the clip's samples) for a short clip, or its own
/// music stream for a streamed clip.
/// </summary>
internal sealed class RaylibVoice
{
    public required AudioClip Clip { get; init; }

    public Sound Sound { get; init; }

    public Music Music { get; init; }

    public bool Loop { get; init; }

    public float Pitch { get; set; } = 1f;

    public bool Paused { get; set; }

    /// <summary>Seconds into a short clip; Raylib does not report it, so the device counts.</summary>
    public float Time { get; set; }
}

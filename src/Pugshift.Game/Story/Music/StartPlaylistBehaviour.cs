using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Story.Music;

/// <summary>
/// Starts a named music playlist on a playlist controller once the audio manager has it, unless
/// that playlist is already playing there (so the menu music runs on across menu reloads).
/// </summary>
public sealed class StartPlaylistBehaviour : Behaviour
{
    public string PlayList = string.Empty;
    public string PlaylistController = string.Empty;

    private bool _started;

    protected override void OnEnable() => _started = false;

    protected override void Update()
    {
        if (_started || AudioManager.Current is not { } audio || !audio.controllers.TryGetValue(PlaylistController, out PlaylistController? controller))
        {
            return;
        }

        _started = true;
        if (controller.playlist?.name != PlayList || !controller.isPlaying)
        {
            audio.StartPlaylist(PlaylistController, PlayList);
        }
    }
}

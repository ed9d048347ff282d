namespace Pugshift.Engine.Audio;

/// <summary>Everything the audio manager is built from: sound groups, playlists and the playlist controllers.</summary>
public sealed record AudioManagerSetup(
    IReadOnlyList<SoundGroupSetup> SoundGroups,
    IReadOnlyList<PlaylistSetup> Playlists,
    IReadOnlyList<string> Controllers,
    string DefaultController);

namespace Pugshift.Game.Core.Profile;

/// <summary>One read of a profile's file: what it found, the data that loaded, the bytes read and what went wrong.</summary>
public sealed class ProfileFileRead
{
    internal ProfileFileRead(ProfileFileState state, PlayerProfileData? data, byte[]? bytes, IReadOnlyList<string> problems)
    {
        State = state;
        Data = data;
        Bytes = bytes;
        Problems = problems;
    }

    public ProfileFileState State { get; }

    /// <summary>The data read, whole or in part; null when nothing could be.</summary>
    public PlayerProfileData? Data { get; }

    /// <summary>The file's bytes as read, for a copy kept aside; null when it could not be read.</summary>
    public byte[]? Bytes { get; }

    /// <summary>One line per thing that could not be read, naming the member where there is one.</summary>
    public IReadOnlyList<string> Problems { get; }

    public string Summary => string.Join("; ", Problems);
}

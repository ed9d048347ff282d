using Pugshift.Engine.Storage;

namespace Pugshift.Game.Tests.Utilities;

/// <summary>Points the data directory (and the key-value store) at a fresh temp folder; deletes it on dispose.</summary>
public sealed class TempDataDirectory : IDisposable
{
    public TempDataDirectory()
    {
        Path = Directory.CreateTempSubdirectory("pugshift-game-").FullName;
        DataDirectory.Override(Path);
        KeyValueStore.Reload();
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        DataDirectory.Reset();
        KeyValueStore.Reload();
        Directory.Delete(Path, recursive: true);
    }
}

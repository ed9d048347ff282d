namespace Pugshift.EndToEnd;

/// <summary>
/// The real game started on a data folder it cannot use as it would like: it starts, says so
/// once in plain words, plays the level, exits 0 and leaves every file it could not read or
/// write exactly as it was.
/// </summary>
public sealed class DataFolderFaultTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-datafolder-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string> Folders => new()
    {
        // The folder's fault and the words the one message must hold.
        { "read-only", "Nothing will be saved this run (progress, settings, the log): the data folder '{0}' is read-only." },
        { "read-only, damaged", "cannot be moved aside (the data folder takes no writes)" },
        { "profile is a folder", "Progress will not be saved this run: the profile '{0}/PlayerData.json' cannot be read (it is a folder, not a file)" },
        { "profile unreadable", "Progress will not be saved this run: the profile '{0}/PlayerData.json' cannot be read (Input/output error" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_game_plays_on_a_folder_it_cannot_use_says_so_once_and_leaves_its_files_as_they_were(string fault, string message)
    {
        // The faults are made with Linux files.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string data = Seed();
        if (fault == "read-only, damaged")
        {
            File.WriteAllText(Path.Combine(data, "PlayerData.json"), "{\"Coins\":");
            File.WriteAllText(Path.Combine(data, "prefs.json"), "{ not a store");
        }
        else if (fault == "profile is a folder")
        {
            File.Move(Path.Combine(data, "PlayerData.json"), Path.Combine(data, "saved.json"));
            Directory.CreateDirectory(Path.Combine(data, "PlayerData.json"));
        }
        else if (fault == "profile unreadable")
        {
            // Reading a process's own memory at offset 0 fails with EIO, for root too.
            File.Delete(Path.Combine(data, "PlayerData.json"));
            File.CreateSymbolicLink(Path.Combine(data, "PlayerData.json"), "/proc/self/mem");
        }

        Dictionary<string, string> before = Snapshot(data);
        int code;
        string error;
        using (fault.StartsWith("read-only", StringComparison.Ordinal) && !OperatingSystem.IsWindows() ? new ReadOnlyFolder(data) : null)
        {
            (code, error) = Play(data);
        }

        Assert.True(code == 0, error);
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
        Assert.Contains("Starting level ep1/lab/lab-1", error, StringComparison.Ordinal);
        Assert.Single(error.Split('\n'), line => line.Contains(string.Format(null, message, data), StringComparison.Ordinal));
        Assert.Single(error.Split('\n'), line => line.Contains("be saved this run", StringComparison.Ordinal));
        Dictionary<string, string> after = Snapshot(data);
        if (fault.StartsWith("read-only", StringComparison.Ordinal))
        {
            Assert.Equal(before, after);
        }
        else
        {
            // Only the profile is out of use: the other stores and the log still write.
            Assert.Equal(before["PlayerData.json"], after["PlayerData.json"]);
            Assert.Equal(before.Keys.Order(), after.Keys.Order());
            Assert.NotEqual(before["Pugshift.log"], after["Pugshift.log"]);
        }
    }

    [Fact]
    public void The_game_plays_on_a_system_folder_that_takes_no_files()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        (int code, string error) = Play("/proc");

        Assert.True(code == 0, error);
        Assert.Equal("[error] Nothing will be saved this run (progress, settings, the log): the data folder '/proc' does not take new files.", error.Split('\n')[0]);
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
    }

    private static (int Code, string Error) Play(string data) =>
        GameProcess.Run(["--headless", "--level", "ep1/lab/lab-1", "--frames", "600", "--data-dir", data], Limit);

    /// <summary>A data folder as a player leaves it: the first level completed, every store written.</summary>
    private string Seed()
    {
        string data = Path.Combine(_folder, "data");
        (int code, string error) = GameProcess.Run(["--headless", "--level", "ep1/lab/lab-1", "--auto-continue", "--until", "GameCompleted", "--frames", "6000", "--data-dir", data], Limit);
        Assert.True(code == 0, error);
        Assert.Contains("\"LevelState\":2", File.ReadAllText(Path.Combine(data, "PlayerData.json")), StringComparison.Ordinal);
        return data;
    }

    /// <summary>Every entry of the folder: a file's bytes, a folder's marker, a link's target.</summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).ToDictionary(
            entry => Path.GetFileName(entry),
            entry => new FileInfo(entry).LinkTarget is { } target ? "link " + target
                : Directory.Exists(entry) ? "folder " + string.Join(",", Directory.EnumerateFileSystemEntries(entry))
                : Convert.ToBase64String(File.ReadAllBytes(entry)));
}

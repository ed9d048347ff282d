/*
 * Checks StoredFile's reading and FolderAccess's write test against real files, folders and, on
 * Linux, special system paths. A missing file is a normal result, null, while something that is
 * not a plain file raises an IOException whose message says why.
 */
using Pugshift.Engine.Storage;

namespace Pugshift.Engine.Tests.Storage;

public sealed class StoredFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFileReadsWholeNothingReadsAsNullAndAFolderOrADeviceIsRefused()
    {
        System.IO.File.WriteAllBytes(_folder.File("store.json"), [1, 2, 3]);
        Directory.CreateDirectory(_folder.File("folder.json"));

        Assert.Equal([1, 2, 3], StoredFile.ReadAllBytes(_folder.File("store.json")));
        Assert.Null(StoredFile.ReadAllBytes(_folder.File("none.json")));
        Assert.Contains("a folder", Assert.Throws<IOException>(() => StoredFile.ReadAllBytes(_folder.File("folder.json"))).Message, StringComparison.Ordinal);
        if (OperatingSystem.IsLinux())
        {
            // An endless device stops at the limit instead of filling the memory.
            System.IO.File.CreateSymbolicLink(_folder.File("zero.json"), "/dev/zero");
            // The device reports no length, so the limit has to apply to the bytes actually read.
            Assert.Contains("larger than 32 MB", Assert.Throws<IOException>(() => StoredFile.ReadAllBytes(_folder.File("zero.json"))).Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AFolderTakesWritesOnlyWhenAFileCanBeMadeThereAndTheProbeLeavesNothing()
    {
        Assert.True(FolderAccess.CanWrite(_folder.Path, out _));
        // The write test has to make a file to find out, so the folder is checked for remains.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder.Path));
        Assert.False(FolderAccess.CanWrite(_folder.File("missing"), out string missing));
        Assert.Equal("does not take new files", missing);
        if (OperatingSystem.IsLinux())
        {
            // This folder exists but refuses new files even to an administrator, so looking at
            // existence or permissions would not be enough.
            Assert.False(FolderAccess.CanWrite("/proc", out _));
        }
    }
}

/*
 * Exercises AtomicFile in a real temporary folder: a write that fails, leftovers of a killed
 * write, and parallel writers. The tests look at the target's content and at the files left beside
 * it. The static BeforeRename hook outlives a test, so Dispose clears it in case an assertion ends
 * the test early.
 */
using Pugshift.Engine.Storage;

namespace Pugshift.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        AtomicFile.BeforeRename = null;
        _folder.Dispose();
    }

    [Fact]
    public void WriteThatFailsBeforeTheRenameLeavesTheOldContentAndNoTemporaryFile()
    {
        string target = _folder.File("PlayerData.json");
        AtomicFile.WriteAllText(target, "old");

        AtomicFile.BeforeRename = _ => throw new IOException("simulated crash");
        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(target, "new content that never lands"));
        AtomicFile.BeforeRename = null;

        Assert.Equal("old", File.ReadAllText(target));
        // The whole folder is listed, so a forgotten temporary file would show up as a second
        // entry.
        Assert.Equal([target], Directory.GetFiles(_folder.Path));

        AtomicFile.WriteAllText(target, "né");
        // Raw bytes are compared to pin UTF-8 without a byte order mark: n is one byte and é two,
        // three in total.
        Assert.Equal("né"u8.ToArray(), File.ReadAllBytes(target));
    }

    [Fact]
    public void LeftoverTemporaryFilesOfAKilledWriteAreRemovedByTheNextWrite()
    {
        string target = _folder.File("prefs.json");
        string leftover = _folder.File($".prefs.json.{Guid.NewGuid():N}.tmp");
        // Carries the same kind of name but belongs to another target, so writing prefs.json must
        // not touch it.
        string otherFilesLeftover = _folder.File($".PlayerData.json.{Guid.NewGuid():N}.tmp");
        // Shares the prefix and the ending, but has a word where the GUID would stand.
        string unrelated = _folder.File(".prefs.json.notes.tmp");
        File.WriteAllText(leftover, "{ \"torn");
        File.WriteAllText(otherFilesLeftover, "{");
        File.WriteAllText(unrelated, "mine");

        AtomicFile.WriteAllBytes(target, "{}"u8);

        Assert.Equal("{}", File.ReadAllText(target));
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(otherFilesLeftover));
        Assert.True(File.Exists(unrelated));
    }

    [Fact]
    public void ParallelWritesFromWorkerThreadsEachLeaveACompleteFile()
    {
        string shared = _folder.File("shared.json");
        // Each content is one letter repeated, so a file mixed from two writes would equal none of
        // the eight.
        string[] contents = [.. Enumerable.Range(0, 8).Select(i => new string((char)('a' + i), 10_000))];

        Parallel.For(0, 64, i =>
        {
            AtomicFile.WriteAllText(_folder.File($"own{i % 8}.json"), contents[i % 8]);
            AtomicFile.WriteAllText(shared, contents[i % 8]);
        });

        Assert.Contains(File.ReadAllText(shared), contents);
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(contents[i], File.ReadAllText(_folder.File($"own{i}.json")));
        }

        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }
}

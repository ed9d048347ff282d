/*
 * Tests the KeyValueStore through its file in a temporary data folder. Values live in static
 * memory until Save writes them; Reload drops that memory and reads the file again, which stands
 * in for restarting the game. Some tests put a damaged file, or a folder, in the store's place and
 * check what is kept, logged and still usable.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public KeyValueStoreTests()
    {
        // The override has to come before Reload, which would otherwise read the store from
        // another folder. Reload also clears what an earlier test left in memory.
        DataDirectory.Override(_folder.Path);
        KeyValueStore.Reload();
    }

    private string StoreFile => _folder.File(KeyValueStore.FileName);

    public void Dispose()
    {
        DataDirectory.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void SavedValuesComeBackAfterARestartAndUnsavedOnesDoNot()
    {
        // These keys need escaping or more than one byte per character: quotes, backslash, line
        // break, emoji and control characters. The empty string is a valid key as well.
        string[] oddKeys = ["", "TARGET_SCENE", "with \"quotes\" and \\ and\nnewline", "ünïcødé 🐶", "a.b/c[0]", "\u0001\u007f"];
        foreach (string key in oddKeys)
        {
            KeyValueStore.SetString(key, key + " value \t\u2028 🐾");
        }

        KeyValueStore.SetInt("coins", int.MinValue);
        KeyValueStore.SetFloat("volume", 0.1f);
        // NaN and infinity have no JSON number, so they need a form of their own in the file.
        KeyValueStore.SetFloat("nan", float.NaN);
        KeyValueStore.SetFloat("far", float.NegativeInfinity);
        Assert.True(KeyValueStore.Save());

        // Set after the save, so it exists only in memory and Reload must lose it.
        KeyValueStore.SetInt("unsaved", 1);
        KeyValueStore.Reload();

        foreach (string key in oddKeys)
        {
            Assert.Equal(key + " value \t\u2028 🐾", KeyValueStore.GetString(key));
        }

        Assert.Equal(int.MinValue, KeyValueStore.GetInt("coins"));
        Assert.Equal(0.1f, KeyValueStore.GetFloat("volume"));
        Assert.True(float.IsNaN(KeyValueStore.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, KeyValueStore.GetFloat("far"));
        Assert.False(KeyValueStore.HasKey("unsaved"));
    }

    [Fact]
    public void AStoreWithAByteOrderMarkReadsAsItIs()
    {
        KeyValueStore.SetString("TARGET_SCENE", "lab-2");
        Assert.True(KeyValueStore.Save());
        // Puts the three bytes of a UTF-8 byte order mark in front of the saved file, as some
        // editors do.
        File.WriteAllBytes(StoreFile, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(StoreFile)]);

        KeyValueStore.Reload();

        Assert.Equal("lab-2", KeyValueStore.GetString("TARGET_SCENE"));
        // A .bad file would mean that the store had been taken for damaged.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.bad"));
    }

    [Fact]
    public void AKeyHoldsOneTypedValueAndOtherTypesReadAsTheDefault()
    {
        KeyValueStore.SetString("TARGET_SCENE", "Play");
        KeyValueStore.SetInt("level", 3);
        // Replaces the integer 3 under the same key, so GetInt no longer finds an integer and
        // returns its default of 0.
        KeyValueStore.SetFloat("level", 2.5f);

        Assert.Equal(-1, KeyValueStore.GetInt("TARGET_SCENE", -1));
        Assert.Equal(7f, KeyValueStore.GetFloat("TARGET_SCENE", 7f));
        Assert.Equal("none", KeyValueStore.GetString("level", "none"));
        Assert.Equal(0, KeyValueStore.GetInt("level"));
        Assert.Equal(2.5f, KeyValueStore.GetFloat("level"));

        KeyValueStore.DeleteKey("level");
        Assert.False(KeyValueStore.HasKey("level"));
        Assert.True(KeyValueStore.HasKey("TARGET_SCENE"));

        KeyValueStore.DeleteAll();
        Assert.True(KeyValueStore.Save());
        KeyValueStore.Reload();
        Assert.False(KeyValueStore.HasKey("TARGET_SCENE"));
    }

    /// <summary>
    /// The damage ranges from broken text to valid JSON of the wrong shape: cut off, empty, an
    /// array at the root, an entry that is no object, a value that does not match its type, and an
    /// unknown type.
    /// </summary>
    [Theory]
    [InlineData("{ \"coins\": { \"type\": \"int\", ")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"coins\": 5 }")]
    [InlineData("{ \"coins\": { \"type\": \"int\", \"value\": \"five\" } }")]
    [InlineData("{ \"coins\": { \"type\": \"money\", \"value\": 5 } }")]
    public void ADamagedStoreIsKeptAsideAndTheGameStartsWithAnEmptyStore(string damaged)
    {
        string earlierBad = StoreFile + ".bad";
        // Occupies the plain .bad name, so the newly damaged store has to be kept under another
        // one.
        File.WriteAllText(earlierBad, "an earlier damaged store");
        File.WriteAllText(StoreFile, damaged);

        using var log = new LogCapture();
        KeyValueStore.Reload();

        Assert.False(KeyValueStore.HasKey("coins"));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(KeyValueStore.FileName, StringComparison.Ordinal));
        // The damaged file is moved away rather than copied.
        Assert.False(File.Exists(StoreFile));
        Assert.Equal("an earlier damaged store", File.ReadAllText(earlierBad));
        // The pattern needs a further part between prefs.json and .bad, so the earlier file does
        // not match it.
        string keptAside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.*.bad"));
        Assert.Equal(damaged, File.ReadAllText(keptAside));

        KeyValueStore.SetInt("coins", 5);
        Assert.True(KeyValueStore.Save());
        KeyValueStore.Reload();
        Assert.Equal(5, KeyValueStore.GetInt("coins"));
    }

    [Fact]
    public void AFailedSaveIsReportedAndTheChangesStayPendingForTheNextSave()
    {
        // As at start-up: the folder took writes when the run began.
        Assert.True(DataDirectory.IsWritable);
        KeyValueStore.SetInt("coins", 12);
        string dataDir = DataDirectory.Path;
        // With its folder gone, the store has nowhere to write and Save must fail.
        Directory.Move(dataDir, dataDir + "-gone");
        try
        {
            using var log = new LogCapture();
            Assert.False(KeyValueStore.Save());
            Assert.NotEmpty(log.Messages(LogLevel.Error));
        }
        finally
        {
            // Moved back even when an assertion fails, so that Dispose finds the folder where it
            // expects it.
            Directory.Move(dataDir + "-gone", dataDir);
        }

        // Nothing is set between the two saves, so reading 12 afterwards proves that the failed
        // save kept the change.
        Assert.True(KeyValueStore.Save());
        KeyValueStore.Reload();
        Assert.Equal(12, KeyValueStore.GetInt("coins"));
    }

    [Fact]
    public void AStoreThatIsAFolderIsNamedOnceKeptAsItIsAndNeverWrittenOver()
    {
        Directory.CreateDirectory(StoreFile);
        File.WriteAllText(Path.Combine(StoreFile, "inside"), "kept");

        using var log = new LogCapture();
        KeyValueStore.Reload();
        KeyValueStore.SetInt("coins", 5);

        Assert.False(KeyValueStore.Save());
        // Saves a second time to show that the error is not repeated; Reload and both saves
        // together log exactly one.
        Assert.False(KeyValueStore.Save());
        // The value stays usable in memory although it cannot be stored.
        Assert.Equal(5, KeyValueStore.GetInt("coins"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(StoreFile, "inside")));
        string message = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("is a folder, not a file", message, StringComparison.Ordinal);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }
}

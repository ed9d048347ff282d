/*
 * Checks how SaveLoadLevelManager collects level entries, writes them as XML, reads them back and
 * lists the files in its folder. The manager is static: AddLevelData fills the shared
 * LevelContainer, a successful save writes and then empties it, and a load replaces its contents.
 * The constructor and Dispose therefore give each test a new container and its own data folder.
 */
using System.Text;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.LevelExport;

public sealed class SaveLoadLevelManagerTests : IDisposable
{
    private readonly TempDataDirectory _data = new();

    public SaveLoadLevelManagerTests()
    {
        // xUnit creates a new instance of the class for each test, so this stops entries left by
        // one test from turning up in the next.
        SaveLoadLevelManager.LevelContainer = new LevelDataContainer();
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public void SavedFileHasTheXmlSerialiserLayoutAndLoadsBack()
    {
        SaveLoadLevelManager.AddLevelData(new LevelData { Name = "Start", XPos = 1.5f, YPos = -2f, YScale = 1, ObjectType = (int)ObjectType.Start, DimensionType = 2 });

        Assert.True(SaveLoadLevelManager.SaveLevelData("lab.xml"));
        // Saving empties the list, so the entry found after loading must have come from the file.
        Assert.Empty(SaveLoadLevelManager.LevelContainer.LevelData);

        string xml = File.ReadAllText(Path.Combine(_data.Path, "DEBUG", "LEVEL_XML_DATA", "lab.xml"), Encoding.UTF8);
        // Compares the whole text, so element names, order, indentation and the "." in 1.5 are all
        // part of the file format. The line endings are converted because the literal carries
        // those of the source file.
        Assert.Equal(
            """
            <?xml version="1.0" encoding="utf-8"?>
            <LevelDataContainer xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
              <levelData>
                <LevelData>
                  <name>Start</name>
                  <xPos>1.5</xPos>
                  <yPos>-2</yPos>
                  <yScale>1</yScale>
                  <objectType>1</objectType>
                  <dimensionType>2</dimensionType>
                </LevelData>
              </levelData>
            </LevelDataContainer>
            """.ReplaceLineEndings(Environment.NewLine),
            xml);

        Assert.True(SaveLoadLevelManager.LevelDataExists("lab.xml"));
        Assert.True(SaveLoadLevelManager.LoadLevelData("lab.xml"));
        LevelData loaded = Assert.Single(SaveLoadLevelManager.LevelContainer.LevelData);
        Assert.Equal(("Start", 1.5f, -2f, 1, 1, 2), (loaded.Name, loaded.XPos, loaded.YPos, loaded.YScale, loaded.ObjectType, loaded.DimensionType));
    }

    [Fact]
    public void EmptyOrBrokenFilesLoadAsFalseWithAnEmptyCurrentList()
    {
        SaveLoadLevelManager.AddLevelData(new LevelData { Name = "A" });
        Assert.True(SaveLoadLevelManager.SaveLevelData("first.xml"));
        // The first save emptied the list, so this writes a file with no entries. Saving nothing
        // still counts as success, although loading the result gives false.
        Assert.True(SaveLoadLevelManager.SaveLevelData("second.xml"));
        File.WriteAllText(Path.Combine(SaveLoadLevelManager.FolderPath, "broken.xml"), "<LevelDataContainer><levelData>");
        using var log = new LogCapture();

        Assert.False(SaveLoadLevelManager.LoadLevelData("second.xml"));
        Assert.Empty(SaveLoadLevelManager.LevelContainer.LevelData);
        Assert.False(SaveLoadLevelManager.LoadLevelData("broken.xml"));
        Assert.Empty(SaveLoadLevelManager.LevelContainer.LevelData);
        // One error for two failed loads: the broken file is logged, while the valid but empty one
        // merely returns false.
        Assert.Single(log.Messages(LogLevel.Error));
        // A failed load leaves the manager usable, and the first file still has its entry.
        Assert.True(SaveLoadLevelManager.LoadLevelData("first.xml"));
    }

    [Theory]
    [InlineData("../escape.xml")]
    [InlineData("..")]
    [InlineData("sub/level.xml")]
    [InlineData("sub\\level.xml")]
    [InlineData("/tmp/level.xml")]
    [InlineData("")]
    [InlineData("bad\0name.xml")]
    public void NamesOutsideTheFolderAreRefused(string fileName)
    {
        using var log = new LogCapture();
        SaveLoadLevelManager.AddLevelData(new LevelData { Name = "A" });

        Assert.False(SaveLoadLevelManager.SaveLevelData(fileName));
        Assert.False(SaveLoadLevelManager.LoadLevelData(fileName));
        Assert.False(SaveLoadLevelManager.LevelDataExists(fileName));

        // Save, load and the existence check each log the refusal once, which makes 3.
        Assert.Equal(3, log.Messages(LogLevel.Error).Count(m => m.Contains("not a plain file name")));
        // A refused save keeps the pending entry, unlike a successful one, so the caller can try
        // again under another name.
        Assert.Single(SaveLoadLevelManager.LevelContainer.LevelData);
        Assert.Empty(Directory.EnumerateFiles(_data.Path, "*.xml", SearchOption.AllDirectories));
    }

    [Fact]
    public void FileListingsSkipMetaFilesAndNeedAnXmlFile()
    {
        string folder = SaveLoadLevelManager.FolderPath;
        Assert.Equal(string.Empty, SaveLoadLevelManager.GetFirstLevelFileName());
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "x");
        // A folder with files but no .xml among them gives false and an empty list, even though
        // notes.txt is listed later on.
        Assert.False(SaveLoadLevelManager.GetAllLevelFileNames(out List<string> none));
        Assert.Empty(none);

        File.WriteAllText(Path.Combine(folder, "b.level.xml"), "x");
        File.WriteAllText(Path.Combine(folder, "b.level.xml.meta"), "x");
        File.WriteAllText(Path.Combine(folder, "a.xml"), "x");

        // The file was written last but comes first, so the result goes by name and not by
        // creation order.
        Assert.Equal("a", SaveLoadLevelManager.GetFirstLevelFileName());
        Assert.True(SaveLoadLevelManager.GetAllLevelFileNames(out List<string> names));
        // Names are cut at the first dot, so "b.level.xml" becomes "b". Now that an .xml file
        // exists, notes.txt is listed too, while the .meta file is left out here and in the count
        // of 3.
        Assert.Equal(["a", "b", "notes"], names);
        Assert.Equal(3, SaveLoadLevelManager.GetLevelFileCount());
    }
}

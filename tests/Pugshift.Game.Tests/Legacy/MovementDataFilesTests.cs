/*
 * Checks that movement values survive a trip through an exported file, and that damaged texts,
 * unknown keys and unsuitable names are refused with a report. MovementData belongs to a runtime,
 * so a second HeadlessRunner starts with fresh values, while the files live in a folder that
 * TempDataDirectory provides for the test. Export and Import answer with a text and not an
 * exception, so the tests read the reason from it.
 */
using Pugshift.Engine.Hosting;
using Pugshift.Game.Player.Legacy;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Legacy;

public class MovementDataFilesTests
{
    [Fact]
    public void ExportedDataImportsBackAsTheSameValuesIntoAFreshWorld()
    {
        // Spans both worlds, since the file written by the first must still be there for the
        // second.
        using var folder = new TempDataDirectory();
        Dictionary<string, float> exported;
        using (var first = new HeadlessRunner())
        {
            MovementData data = MovementData.Of(first.Runtime);
            data.SetMoveData(MovementData.HorizontalSpeed, 7.25f, false);
            data.SetMoveData(MovementData.FloorJumpPowerY, 42f, false);
            data.SetMoveData(MovementData.PlayerGravity, -12.5f, false);
            string report = new MovementDataFiles(data).Export("tuned_run-2");
            Assert.StartsWith("DEBUG COMMAND: Move data with name 'tuned_run-2' exported to ", report);
            // Copied so that the comparison below does not depend on the first world, which ends
            // with this block.
            exported = new(data.Values);
        }

        Assert.True(File.Exists(Path.Combine(folder.Path, "DEBUG", "MOVE_ACTIONS", "KVR_MOVE_ACTION_tuned_run-2.DAT")));
        using var second = new HeadlessRunner();
        MovementData fresh = MovementData.Of(second.Runtime);
        // The fresh world lacks this key, so the 42 found after the import can have come only from
        // the file.
        Assert.False(fresh.Has(MovementData.FloorJumpPowerY));
        new MovementDataFiles(fresh).Import("tuned_run-2");
        Assert.Equal(exported, fresh.Values);
        Assert.Equal(1, MovementDataFiles.Count());
    }

    [Fact]
    public void ATextLeavingFieldsOutImportsTheRecordsInitialValuesForThem()
    {
        using var runner = new HeadlessRunner();
        MovementData data = MovementData.Of(runner.Runtime);
        // One field is given. The others take the record's initial values, 60 and 8 below, and not
        // the 0 that a missing key reads.
        Assert.True(data.SetDataFromJson("{\"horizontal_speed\": 9}", out _));
        Assert.Equal(9f, data.GetMoveData(MovementData.HorizontalSpeed));
        Assert.Equal(60f, data.GetMoveData(MovementData.FloorJumpPowerY));
        Assert.Equal(8f, data.GetMoveData(MovementData.JumpMagnitude));
    }

    /// <summary>
    /// Each row fails at a different stage: an unclosed object, valid JSON of the wrong kind, an
    /// unknown key, a value of the wrong type, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("{\"horizontal_speed\": 9", "not JSON")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{\"horizontal_sped\": 9}", "'horizontal_sped' is not a movement data key")]
    [InlineData("{\"jump_magnitude\": \"high\"}", "'jump_magnitude' is not a number")]
    [InlineData("", "problem reading the JSON data")]
    public void ADamagedFileOrUnknownKeyIsRefusedAndLeavesTheDefaults(string content, string reason)
    {
        using var folder = new TempDataDirectory();
        using var runner = new HeadlessRunner();
        MovementData data = MovementData.Of(runner.Runtime);
        var files = new MovementDataFiles(data);
        // Moves the speed away from its default of 6. The 6 read after the import shows that a
        // refusal resets the data and does not keep the earlier 3.
        data.SetMoveData(MovementData.HorizontalSpeed, 3f, false);
        // Nothing has been exported here, so the test has to create the folder before it can place
        // the damaged file.
        Directory.CreateDirectory(MovementDataFiles.Folder);
        File.WriteAllText(Path.Combine(MovementDataFiles.Folder, MovementDataFiles.FileName("bad")), content);

        string report = files.Import("bad");

        Assert.Contains(reason, report);
        Assert.Equal(6f, data.GetMoveData(MovementData.HorizontalSpeed));
        // An accepted text would have filled in this key, so its absence shows that nothing was
        // taken over from the file.
        Assert.False(data.Has(MovementData.FloorJumpPowerY));
    }

    /// <summary>
    /// The rule is stricter than blocking path separators: a plain dot, as in "a.b", is refused as
    /// well, while "tuned_run-2" above is accepted.
    /// </summary>
    [Theory]
    [InlineData("../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("a.b")]
    [InlineData("")]
    public void ANameThatCouldLeaveTheFolderIsRefusedBeforeAnyFileIsTouched(string name)
    {
        using var folder = new TempDataDirectory();
        using var runner = new HeadlessRunner();
        var files = new MovementDataFiles(MovementData.Of(runner.Runtime));

        Assert.Contains("name", files.Export(name));
        Assert.Contains("name", files.Import(name));
        // Not even the folder was created, so the name is checked before the disk is used.
        Assert.False(Directory.Exists(MovementDataFiles.Folder));
    }

    [Fact]
    public void AMissingKeyReadsZeroAndAnEmptyKeyIsRefused()
    {
        using var runner = new HeadlessRunner();
        MovementData data = MovementData.Of(runner.Runtime);
        Assert.Equal(0f, data.GetMoveData(MovementData.FloorJumpPowerY));
        Assert.False(data.SetMoveData("", 1f, true));
        // Subscribed after the refused empty key, so the list holds just the reports of the two
        // calls below.
        var reports = new List<(string, bool)>();
        data.Reported += (text, changed) => reports.Add((text, changed));
        data.SetMoveData(MovementData.HorizontalSpeed, 6f, true);
        data.SetMoveData(MovementData.HorizontalSpeed, 8f, true);
        // The flag tells whether the value differed: 6 is already the default, so the first call
        // reports false, and going from 6 to 8 reports true.
        Assert.Equal([("SET MOVE DATA LOG: 'horizontal_speed' key has been set to 6", false), ("SET MOVE DATA LOG: 'horizontal_speed' key has been set to 8", true)], reports);
    }
}

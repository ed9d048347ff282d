/*
 * Checks the small static functions of Helper one by one: trimming names, reading the stored quick
 * play position, writing text files, placing and scaling transforms, and working out a share of a
 * range. Tests that reach the store or the disk open a TempDataDirectory first, and the transform
 * test needs a HeadlessRunner for its objects.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.LevelExport;

public class HelperTests
{
    /// <summary>
    /// Everything from the first "(Clone)" on is dropped, so the trailing " 2" goes too.
    /// </summary>
    [Theory]
    [InlineData("Missile(Clone)", "Missile")]
    [InlineData("Missile(Clone)(Clone) 2", "Missile")]
    [InlineData("Laser", "Laser")]
    [InlineData("", "")]
    public void RemoveCloneFromNameCutsAtTheFirstSuffix(string name, string expected) =>
        Assert.Equal(expected, Helper.RemoveCloneFromName(name));

    /// <summary>
    /// The text must be exactly two numbers joined by "_". "12,5" has no separator and "1_2_3" has
    /// one part too many; both give false and a zero position. Null leaves the key unset.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0f, 0f)]
    [InlineData("12.5_-3", true, 12.5f, -3f)]
    [InlineData("12,5", false, 0f, 0f)]
    [InlineData("1_2_3", false, 0f, 0f)]
    public void QuickPlayPositionIsReadFromTheStore(string? stored, bool found, float x, float y)
    {
        using var data = new TempDataDirectory();
        if (stored is not null)
        {
            KeyValueStore.SetString(Helper.QuickPlayPositionKey, stored);
        }

        Assert.Equal(found, Helper.GetQuickPlayPosition(out Vector3 position));
        Assert.Equal(new Vector3(x, y, 0f), position);
    }

    [Fact]
    public void WriteStringDataReplacesTheFileOrReportsFailure()
    {
        using var data = new TempDataDirectory();
        using var log = new LogCapture();
        string file = data.File("move.dat");

        Assert.True(Helper.WriteStringData("first", file));
        Assert.True(Helper.WriteStringData("second", file));
        Assert.Equal("second", File.ReadAllText(file));

        // The target is a directory, so the write must fail. The result is false and the log keeps
        // the text that was lost.
        Assert.False(Helper.WriteStringData("lost", data.Path));
        Assert.Equal(["FILE ERROR: Failed to write data: lost"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void SetPositionsUsesLocalOrWorldSpace()
    {
        using var run = new HeadlessRunner();
        var parent = new GameObject("Gate");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        var point = new GameObject("Point");
        point.transform.SetParent(parent.transform);

        Helper.SetPositions([point.transform], new Vector3(1f, 2f, 0f), local: true);
        // The parent stands at x = 10, so local 1 becomes world 11.
        Assert.Equal(new Vector3(11f, 2f, 0f), point.transform.position);
        Helper.SetPositions([point.transform], new Vector3(1f, 2f, 0f), local: false);
        // World 1 under the same parent is local 1 - 10 = -9.
        Assert.Equal(new Vector3(-9f, 2f, 0f), point.transform.localPosition);
        Helper.SetScales([point.transform], new Vector3(2f, 2f, 1f));
        Assert.Equal(new Vector3(2f, 2f, 1f), point.transform.localScale);
        // The arguments are minimum, maximum and value: (15 - 10) / (30 - 10) = 0.25.
        Assert.Equal(0.25f, Helper.PercentWithinRange(10f, 30f, 15f));
    }
}

/*
 * Checks where DataDirectory puts its folder, with an override and with the Linux default. Both
 * the remembered path and XDG_DATA_HOME belong to the whole process, so Dispose puts the variable
 * back, then resets the class, then deletes the temporary folder.
 */
using Pugshift.Engine.Storage;

namespace Pugshift.Engine.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Null when the variable was not set; setting it to null again removes it.
    /// </summary>
    private readonly string? _xdgBefore = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _xdgBefore);
        DataDirectory.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void AnOverrideIsUsedAndCreatedOnFirstUse()
    {
        string target = _folder.File("run1/data");
        DataDirectory.Override(target);

        // Must come before Path is read, because reading it creates the folder.
        Assert.False(Directory.Exists(target));
        Assert.Equal(target, DataDirectory.Path);
        Assert.True(Directory.Exists(target));
    }

    [Fact]
    public void OnLinuxTheDefaultFollowsXdgDataHome()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _folder.Path);
        // Drops the remembered path so that the changed variable is looked up.
        DataDirectory.Reset();
        Assert.Equal(_folder.File("Pugshift"), DataDirectory.Path);

        // Only the path is checked here: the real per-user folder must not be created by tests.
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string fallback = Path.Combine(home, ".local", "share", "Pugshift");
        // Unset, empty and relative values all lead to the folder under the user's home.
        foreach (string? unusable in new[] { null, "", "relative/dir" })
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", unusable);
            Assert.Equal(fallback, DataDirectory.DefaultPath());
        }
    }
}

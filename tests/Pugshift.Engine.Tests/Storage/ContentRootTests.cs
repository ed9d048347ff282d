/*
 * Checks how ContentRoot joins relative paths to the content folder and how it finds that folder.
 * The constructor builds a temporary content/data tree and installs it as the static override;
 * Dispose resets the override before it deletes the tree.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Tests.Storage;

public sealed class ContentRootTests : IDisposable
{
    private readonly TempFolder _repo = new();
    private readonly string _content;

    public ContentRootTests()
    {
        _content = _repo.File("content");
        Directory.CreateDirectory(Path.Combine(_content, "data"));
        ContentRoot.Override(_content);
    }

    public void Dispose()
    {
        ContentRoot.Reset();
        _repo.Dispose();
    }

    /// <summary>
    /// Both kinds of slash, drive letters and share names are refused on every platform. For
    /// example, data/../../secrets.txt goes down one folder and up two, ending beside the content
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("../secrets.txt")]
    [InlineData("data/../../secrets.txt")]
    [InlineData("..\\secrets.txt")]
    [InlineData("data\\..\\..\\secrets.txt")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData("\\etc\\passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("c:Windows")]
    [InlineData("\\\\server\\share\\file")]
    [InlineData("data/\0.json")]
    public void PathsThatLeaveTheContentFolderAreRefusedWithAWarning(string relative)
    {
        using var log = new LogCapture();

        Assert.Null(ContentRoot.Resolve(relative));
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Two dots are fine while the result stays inside, so data/../levels becomes levels, and names
    /// that merely contain dots are left alone.
    /// </summary>
    [Theory]
    [InlineData("data/catalogue.json", "data/catalogue.json")]
    [InlineData("sprites\\tiles\\edge.png", "sprites/tiles/edge.png")]
    [InlineData("data/../levels/A.tmj", "levels/A.tmj")]
    [InlineData("..levels/odd..name", "..levels/odd..name")]
    public void PathsInsideTheContentFolderAreJoinedToIt(string relative, string expected)
    {
        string expectedPath = Path.Combine(_content, expected.Replace('/', Path.DirectorySeparatorChar));

        Assert.Equal(expectedPath, ContentRoot.Resolve(relative));
    }

    [Fact]
    public void TheSearchWalksUpToTheFirstContentFolderHoldingData()
    {
        string binary = Path.Combine(_repo.Path, "src", "Game", "bin", "Debug", "net10.0");
        Directory.CreateDirectory(binary);
        // This nearer content folder has no data folder in it, so the search must pass it and go
        // on up.
        Directory.CreateDirectory(Path.Combine(_repo.Path, "src", "Game", "content", "textures"));

        Assert.Equal(_content, ContentRoot.Find(binary));
        // Expects that no folder above this one holds a content folder with data.
        using var elsewhere = new TempFolder();
        Assert.Null(ContentRoot.Find(elsewhere.Path));
    }
}

/*
 * Checks how ResourcesObject turns a path into an asset, at once or through the frame loop. Assets
 * are registered in Resources under a test path after the runner is made, and the async tests run
 * frames until the load ends or is cancelled.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Utilities;

public class ResourcesObjectTests
{
    [Fact]
    public void EmptyPathLoadsNothingWithoutAskingTheStore()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        var reference = new ResourcesObject(string.Empty, "Nothing");

        Assert.False(reference.IsValid);
        Assert.Null(reference.Load<TextAsset>());
        // The path is refused before any lookup, so there is not even a log entry about a missing
        // asset.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void LoadGivesTheAssetOnlyWhenItHasTheAskedType()
    {
        using var run = new HeadlessRunner();
        var asset = new TextAsset("note", [65]);
        Resources.Register("test/note", asset);
        var reference = new ResourcesObject("test/note", "note");

        Assert.Same(asset, reference.Load<TextAsset>());
        // The path exists but holds another type: the result is null, not an exception.
        Assert.Null(reference.Load<GameObject>());
    }

    [Fact]
    public async Task LoadAsyncCompletesInTheFrameLoop()
    {
        using var run = new HeadlessRunner();
        var asset = new TextAsset("note", [65]);
        Resources.Register("test/note", asset);

        Task<TextAsset?> load = new ResourcesObject("test/note", "note").LoadAsync<TextAsset>();
        // The asset is already registered, yet the task must wait for a frame and not complete
        // inside the call.
        Assert.False(load.IsCompleted);
        Assert.True(run.RunUntil(() => load.IsCompleted, 10));
        Assert.Same(asset, await load);
    }

    [Fact]
    public void LoadAsyncEndsWithCancellationWhenTheTokenIsCancelled()
    {
        using var run = new HeadlessRunner();
        Resources.Register("test/note", new TextAsset("note", [65]));
        using var cancel = new CancellationTokenSource();

        Task<TextAsset?> load = new ResourcesObject("test/note", "note").LoadAsync<TextAsset>(cancel.Token);
        // Comes before the first frame, so the load cannot have finished yet.
        cancel.Cancel();
        run.RunFrames(5);

        Assert.True(load.IsCanceled);
    }
}

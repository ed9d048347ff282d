/*
 * Runs the remote config provider against the local service, with a temporary data directory and a
 * headless runner for each test. Initialize hands the service its user id, and WaitForLoadAsync
 * gives a task that ends only as frames are run.
 */
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services.Utilities;
using Pugshift.Services.Local;

namespace Pugshift.Game.Tests.Utilities;

public class RemoteConfigProviderTests
{
    [Fact]
    public void UserIdIsMadeOnceAndSentOnEveryStart()
    {
        using var data = new TempDataDirectory();
        using var run = new HeadlessRunner();
        var first = new LocalRemoteConfigService();
        RemoteConfigProvider.Initialize(first);

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first.UserId);

        // Reads the store again, so the second start has to find the id that the first one saved.
        KeyValueStore.Reload();
        var second = new LocalRemoteConfigService();
        RemoteConfigProvider.Initialize(second);
        Assert.Equal(first.UserId, second.UserId);
    }

    [Fact]
    public void WaitForLoadEndsWhenTheFetchHasAnsweredWithTheFileSettings()
    {
        using var data = new TempDataDirectory();
        // Written before Initialize, so that the settings are there when the service fetches them.
        File.WriteAllText(data.File(LocalRemoteConfigService.FileName), """{"free_aspect":"PartyHat","count":3}""");
        using var run = new HeadlessRunner();
        var service = new LocalRemoteConfigService();
        RemoteConfigProvider.Initialize(service);

        Task wait = RemoteConfigProvider.WaitForLoadAsync();
        // No frame has run yet, so the fetch is still unanswered.
        Assert.True(service.RequestPending);
        Assert.True(run.RunUntil(() => wait.IsCompleted, 5));

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal("PartyHat", service.GetString("free_aspect"));
        // The file holds a number; it is given back as text.
        Assert.Equal("3", service.GetString("count"));
        Assert.False(service.HasKey("missing"));
        Assert.Equal("fallback", service.GetString("missing", "fallback"));
    }

    [Fact]
    public void WaitForLoadFailsWithCancellation()
    {
        using var data = new TempDataDirectory();
        using var run = new HeadlessRunner();
        RemoteConfigProvider.Initialize(new LocalRemoteConfigService());
        using var cancel = new CancellationTokenSource();

        Task wait = RemoteConfigProvider.WaitForLoadAsync(cancel.Token);
        // Cancelled before any frame runs, while the wait is still open; the two frames below let
        // the task end.
        cancel.Cancel();
        run.RunFrames(2);

        Assert.True(wait.IsCanceled);
    }
}

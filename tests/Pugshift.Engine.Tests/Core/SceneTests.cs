/*
 * Checks loading, activating and unloading scenes through SceneManager. RegisterScenes ties two
 * scene names to callbacks that fill the scene with one Recorder, so a shared journal shows when
 * scene objects wake and are destroyed. Loads take effect in a following frame, which is why the
 * tests run the runner before they look at the result.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Core;

public class SceneTests
{
    private static void RegisterScenes(List<string> journal)
    {
        SceneManager.Register("Play", 1, scene =>
        {
            var r = new GameObject("GameManager").AddComponent<Recorder>();
            // Label and Journal are set after AddComponent, yet the journal later shows
            // "play.Awake": during a scene load, Awake is held back until these values are in
            // place.
            r.Label = "play";
            r.Journal = journal;
            Assert.Same(scene, r.gameObject.scene);
        });
        // The number is the index a load can use in place of the name, as LoadSceneAsync(2, ...)
        // does below.
        SceneManager.Register("Level", 2, _ =>
        {
            var r = new GameObject("LEVEL_DATA").AddComponent<Recorder>();
            r.Label = "level";
            r.Journal = journal;
        });
    }

    [Fact]
    public void AdditiveLoadsSitBesideTheActiveSceneAndSingleLoadsReplaceAll()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var loaded = new List<(string, LoadSceneMode)>();
        RegisterScenes(journal);
        SceneManager.sceneLoaded += (s, m) => loaded.Add((s.name, m));
        var keeper = new GameObject("Keeper");
        // Marks the object to outlive both single loads of "Play" below.
        EngineObject.DontDestroyOnLoad(keeper);

        SceneManager.LoadScene("Play");
        Assert.Empty(journal);
        run.RunFrames(1);
        // There is no Start entry yet, because this one frame takes the new objects no further
        // than OnEnable.
        Assert.Equal(["play.Awake", "play.OnEnable"], journal);
        Assert.Equal("Play", SceneManager.GetActiveScene().name);

        AsyncOperation op = SceneManager.LoadSceneAsync(2, LoadSceneMode.Additive)!;
        run.RunFrames(1);
        Assert.True(op.isDone);
        Assert.Equal(2, SceneManager.sceneCount);
        // An additive load does not change which scene is active.
        Assert.Equal("Play", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("LEVEL_DATA"));
        Assert.NotNull(GameObject.Find("GameManager"));

        // Emptied so that the entries checked next come from the second single load, which
        // destroys the objects of both loaded scenes.
        journal.Clear();
        SceneManager.LoadScene("Play");
        run.RunFrames(1);
        Assert.Contains("level.OnDestroy", journal);
        Assert.Contains("play.OnDestroy", journal);
        Assert.Null(GameObject.Find("LEVEL_DATA"));
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.Equal([("Play", LoadSceneMode.Single), ("Level", LoadSceneMode.Additive), ("Play", LoadSceneMode.Single)], loaded);
    }

    [Fact]
    public void AHeldLoadWaitsAtNinetyPercentUntilActivationIsAllowed()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        RegisterScenes(journal);
        AsyncOperation op = SceneManager.LoadSceneAsync("Level")!;
        // Held this way, the load stops at 0.9 and no scene object wakes; once allowed, it
        // completes within one frame.
        op.allowSceneActivation = false;
        bool completed = false;
        op.completed += _ => completed = true;

        run.RunFrames(5);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Empty(journal);

        op.allowSceneActivation = true;
        run.RunFrames(1);
        Assert.True(op.isDone && completed);
        Assert.Equal(1f, op.progress);
        Assert.Contains("level.Awake", journal);
    }

    [Fact]
    public void UnknownScenesAndUnloadsAreReported()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        // An unregistered name gives null and a logged error, not an exception.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("'Nowhere'"));

        var journal = new List<string>();
        RegisterScenes(journal);
        SceneManager.LoadScene("Level", LoadSceneMode.Additive);
        run.RunFrames(1);
        SceneManager.UnloadSceneAsync("Level");
        run.RunFrames(1);
        Assert.Contains("level.OnDestroy", journal);
        Assert.Null(SceneManager.GetSceneByName("Level"));
    }
}

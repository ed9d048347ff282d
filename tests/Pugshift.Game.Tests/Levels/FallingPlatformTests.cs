/*
 * Makes a platform fall in a played level, destroys it, and checks that a retry from the start
 * brings back exactly one in its old place. The platform is added by a scene-loaded handler, so
 * the handler must be registered before play starts.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Levels;

public class FallingPlatformTests
{
    [Fact]
    public void AFallenPlatformIsBackInItsPlaceAfterARetryAndOnlyOnce()
    {
        using var run = new LevelRun();
        var start = new Vector3(50.5f, 3f, 0f); // over the first pit, so it falls away
        SceneManager.sceneLoaded += (scene, _) =>
        {
            // The tag check keeps a further load from adding a second platform beside one that
            // already exists, which would spoil the count at the end.
            if (scene.name == "Lab2" && GameObject.FindWithTag(FallingPlatformCopies.FallingTag) is null)
            {
                GameObject obstacles = GameObject.Find(LevelMapBuilder.ObstaclesName) ?? new GameObject(LevelMapBuilder.ObstaclesName);
                var platform = new GameObject("Crumbly") { tag = FallingPlatformCopies.FallingTag };
                platform.transform.SetParent(obstacles.transform);
                platform.transform.position = start;
                platform.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
                platform.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.5f);
            }
        };
        run.StartPlaying("lab-2");

        GameObject live = GameObject.FindWithTag(FallingPlatformCopies.FallingTag)!;
        // A kinematic body ignores gravity, so making it dynamic is what lets the platform drop.
        live.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Dynamic;
        run.Runner.RunSeconds(1);
        Assert.True(live.transform.position.Y < start.Y - 1f, "the platform fell");
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        // With the fallen platform gone, the one found after the retry cannot be the same object
        // moved back.
        EngineObject.Destroy(live);
        run.Runner.RunFrames(1);

        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        run.Runner.RunFrames(1);

        GameObject back = Assert.Single(GameObject.FindGameObjectsWithTag(FallingPlatformCopies.FallingTag));
        Assert.Equal("Crumbly", back.name);
        Assert.True(Vector3.Distance(start, back.transform.position) < 0.01f);
    }
}

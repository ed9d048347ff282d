/*
 * Checks how camera markers shape the framing, once on components made by hand and once through
 * the map reader and builder. Both tests run a frame after the objects exist and before they read
 * results. Neither plays a level or needs a pug, since the track is asked for a height at a given
 * x.
 */
using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.View;

namespace Pugshift.Game.Tests.Levels;

/// <summary>The camera markers a designer places as level props: peeks and points the camera frames.</summary>
public sealed class CameraMarkerTests
{
    /// <summary>
    /// The lean follows a smoothstep of nearness. At x 9 the distance is 1 of a range of 4, so t =
    /// 0.75, t * t * (3 - 2t) = 0.84375, and 0.84375 * 5 = 4.21875.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f)] // level with the point: its height
    [InlineData(12f, 2.5f)] // halfway out: eased half
    [InlineData(14f, 0f)] // at the range: the ground's
    [InlineData(40f, 0f)] // far away
    [InlineData(9f, 4.21875f)] // left of it too
    public void TheCameraLeansFromTheGroundToAPointAsThePugNearsIt(float pugX, float framed)
    {
        using var run = new HeadlessRunner();
        CameraTrack track = new GameObject("Track").AddComponent<CameraTrack>();
        var marker = new GameObject("Point");
        marker.transform.position = new Vector3(10f, 5f, 0f);
        marker.AddComponent<CameraPoint>().Range = 4f;
        run.RunFrames(1);

        Assert.Equal(framed, track.FramedHeight(pugX, 0f), 4);

        // Asking again at the point's own x, where the lean was fullest, proves that a destroyed
        // marker no longer counts.
        EngineObject.Destroy(marker);
        run.RunFrames(1);
        Assert.Equal(0f, track.FramedHeight(10f, 0f));
    }

    [Fact]
    public void PeekAndPointMarkersOfAMapBecomeAPeekZoneAndACameraPoint()
    {
        using var run = new HeadlessRunner();
        // The text opens with a comma because it is spliced in after objects already in the list.
        const string markers = """
            ,{ "id": 3, "name": "Peek", "type": "LevelProp", "x": 32, "y": 0, "point": true, "properties": [
                { "name": "objectType", "type": "string", "value": "CAM_PEEK" }, { "name": "width", "type": "float", "value": 5 } ] }
            ,{ "id": 4, "name": "Point", "type": "LevelProp", "x": 64, "y": 0, "point": true, "properties": [
                { "name": "objectType", "type": "string", "value": "CAM_POINT" }, { "name": "range", "type": "float", "value": 3 } ] }
            """;
        TiledMap map = TiledMapReader.Parse(MapCheckTests.Map(markers), "markers.tmj", ".");
        Transform level = LevelMapBuilder.Build(map).transform;
        run.RunFrames(1);

        CameraPeek peek = level.GetComponentsInChildren<CameraPeek>().Single();
        // The marker names no direction, so -1 is what a peek gets by default.
        Assert.Equal(-1, peek.PeekDir);
        BoxCollider2D zone = peek.GetComponent<BoxCollider2D>()!;
        Assert.True(zone.isTrigger);
        Assert.Equal(new Vector2(5f, 16f), zone.size);
        Assert.Equal(3f, level.GetComponentsInChildren<CameraPoint>().Single().Range);
    }
}

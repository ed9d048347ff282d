using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.View;

namespace Pugshift.Game.Tests.View;

/// <summary>The camera's culling of floor pieces and gateways, on a headless 1280x720 camera (view 17.8 x 10 units) without margin.</summary>
public sealed class CameraRendererTests : IDisposable
{
    private readonly HeadlessRunner _runner = new();

    public void Dispose() => _runner.Dispose();

    // Box pieces: centre, size, and whether the culler had switched them off. Across the view is
    // x -8.9..8.9, up and down y -5..5.
    [Theory]
    [InlineData("Floor", 20f, 0f, 2f, false, false)] // right of the box: off
    [InlineData("Floor", -12f, 0f, 4f, false, false)] // left of it: off
    [InlineData("Floor", 0f, 0f, 2f, true, true)] // inside: back on
    [InlineData("Gateway", 9.5f, 4.5f, 2f, true, true)] // overlapping a corner: back on
    [InlineData("Floor", 0f, 20f, 2f, true, false)] // across but above: stays off
    [InlineData("Floor", 0f, -20f, 2f, false, true)] // across but below: stays on
    [InlineData("Untagged", 20f, 0f, 2f, false, true)] // not a floor piece: left alone
    public void APieceOutsideTheBoxSidewaysGoesOffOneInsideComesOnAndOneOnlyAcrossKeepsItsState(string tag, float x, float y, float size, bool culledFirst, bool on)
    {
        GameObject piece = BoxPiece(tag, new Vector2(x, y), size, Vector2.Zero);
        CameraRenderer culler = StartCamera();
        if (culledFirst)
        {
            culler.transform.position = new Vector3(-1000f, 0f, -10f);
            _runner.RunFrames(1);
            Assert.False(piece.activeSelf);
            culler.transform.position = new Vector3(0f, 0f, -10f);
        }

        _runner.RunFrames(1);

        Assert.Equal(on, piece.activeSelf);
    }

    [Fact]
    public void AlongALongLevelExactlyThePiecesAcrossTheBoxAreOnWhereverTheCameraGoes()
    {
        // A piece every 10 units over 1000, and one 60 wide that spans several of the culler's stretches.
        GameObject[] row = [.. Enumerable.Range(0, 100).Select(i => BoxPiece(CameraRenderer.FloorTag, new Vector2(i * 10f, 0f), 2f, Vector2.Zero))];
        GameObject wide = BoxPiece(CameraRenderer.FloorTag, new Vector2(530f, -3f), 60f, Vector2.Zero);
        CameraRenderer culler = StartCamera();
        foreach (float x in (float[])[0f, 505f, 512f, 950f, 40f, 555f])
        {
            culler.transform.position = new Vector3(x, 0f, -10f);
            _runner.RunFrames(1);
            Assert.Equal(row.Where((_, i) => MathF.Abs((i * 10f) - x) <= 9.9f), row.Where(p => p.activeSelf));
            Assert.Equal(MathF.Abs(530f - x) <= 38.9f, wide.activeSelf);
        }
    }

    [Fact]
    public void APieceIsJudgedByItsWholeBoxNotItsPositionAndStillByItAfterItsColliderWentOff()
    {
        // Placed at x 20 with its collider reaching back to x 2..14: in view although its position is not.
        GameObject block = BoxPiece(CameraRenderer.FloorTag, new Vector2(20f, 0f), 12f, new Vector2(-12f, 0f));
        GameObject sprite = SpritePiece(new Vector2(30f, 0f));
        CameraRenderer culler = StartCamera();
        _runner.RunFrames(1);
        Assert.Equal(new Vector3(8f, 0f, 0f), block.GetComponent<BoxCollider2D>()!.bounds.Center);
        Assert.True(block.activeSelf);
        Assert.False(sprite.activeSelf);
        Assert.Equal([block, sprite], culler.Floor);

        culler.transform.position = new Vector3(-20f, 0f, -10f);
        _runner.RunFrames(1);
        Assert.False(block.activeSelf);

        culler.transform.position = new Vector3(-2f, 0f, -10f);
        _runner.RunFrames(1);
        Assert.True(block.activeSelf);

        culler.transform.position = new Vector3(22f, 0f, -10f);
        _runner.RunFrames(1);
        Assert.True(sprite.activeSelf && block.activeSelf);
    }

    [Fact]
    public void ATilemapFilledAfterItWasFirstSeenIsJudgedByItsTilesNotByItsPosition()
    {
        // A floor block as the map builds it: the object at the origin, its cells at x 30..32.
        var block = new GameObject("Block") { tag = CameraRenderer.FloorTag };
        TilemapRenderer tiles = block.AddComponent<TilemapRenderer>();
        tiles.origin = new Vector2(30f, -1f);
        tiles.SetSize(2, 1);
        CameraRenderer culler = StartCamera();
        _runner.RunFrames(1);
        Sprite tile = Sprite.Create(new Texture2D(8, 8, new Color[64]), 8f);
        tiles.SetTile(0, 0, tile);
        tiles.SetTile(1, 0, tile);

        foreach ((float cameraX, bool on) in new[] { (31f, true), (-20f, false), (25f, true), (-20f, false), (31f, true) })
        {
            culler.transform.position = new Vector3(cameraX, 0f, -10f);
            _runner.RunFrames(1);
            Assert.Equal(on, block.activeSelf);
        }
    }

    [Fact]
    public void WithoutACameraItSaysSoOnceAndLeavesEveryPieceAsItWas()
    {
        GameObject piece = BoxPiece(CameraRenderer.FloorTag, new Vector2(50f, 0f), 2f, Vector2.Zero);
        using var log = new LogCapture();
        new GameObject("No camera").AddComponent<CameraRenderer>();

        _runner.RunFrames(5);

        Assert.Single(log.Messages(LogLevel.Warning), m => m == CameraRenderer.NoBoxMessage);
        Assert.True(piece.activeSelf);
    }

    /// <summary>The culling camera at the origin, its first frame run: pieces are left alone in the frame they are found, before their own Start.</summary>
    private CameraRenderer StartCamera()
    {
        var go = new GameObject("Camera");
        go.transform.position = new Vector3(0f, 0f, -10f);
        go.AddComponent<Camera>().orthographicSize = 5f;
        CameraRenderer culler = go.AddComponent<CameraRenderer>();
        culler.Margin = Vector2.Zero;
        _runner.RunFrames(1);
        return culler;
    }

    private static GameObject BoxPiece(string tag, Vector2 position, float size, Vector2 offset)
    {
        var go = new GameObject(tag + " piece") { tag = tag };
        go.transform.position = new Vector3(position, 0f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(size, 1f);
        box.offset = offset;
        return go;
    }

    private static GameObject SpritePiece(Vector2 position)
    {
        var go = new GameObject("Sprite piece") { tag = CameraRenderer.GatewayTag };
        go.transform.position = new Vector3(position, 0f);
        go.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(64, 64, new Color[64 * 64]), 64f);
        return go;
    }
}

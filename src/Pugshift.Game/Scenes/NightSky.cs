using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Player.Template;
using Pugshift.Game.World.Parallax;
using Pugshift.Game.World.Visuals;

namespace Pugshift.Game.Scenes;

/// <summary>The menus' night backdrop: the camera over the game's sky, stars, and the lab's skyline drifting by.</summary>
public static class NightSky
{
    public static void AddCamera()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5.5f;
        camera.backgroundColor = PlayScene.Sky;
    }

    public static Sprite StarSprite() => PlaceholderLook.Ring(0.08f, Color.White);

    /// <summary>A star of random size and brightness (at least <paramref name="minAlpha"/>, up to that plus <paramref name="alphaRange"/>).</summary>
    public static void AddStar(Transform parent, Vector3 localPosition, Sprite star, Random random, float minAlpha, float alphaRange)
    {
        var dot = new GameObject("Star");
        dot.transform.SetParent(parent, worldPositionStays: false);
        dot.transform.localPosition = localPosition;
        float size = 0.4f + ((float)random.NextDouble() * 0.9f);
        dot.transform.localScale = new Vector3(size, size, 1f);
        SpriteRenderer look = dot.AddComponent<SpriteRenderer>();
        look.sprite = star;
        look.color = Color.White.WithAlpha(minAlpha + ((float)random.NextDouble() * alphaRange));
    }

    /// <summary>The lab's middle layer as a silhouette standing on <paramref name="bottom"/>, flowing at <paramref name="scrollSpeed"/> widths a second.</summary>
    public static void AddLabSkyline(float bottom, Color tint, float scrollSpeed)
    {
        const float scale = 1.25f;
        var skyline = new GameObject("LabSkyline");
        SpriteRenderer look = skyline.AddComponent<SpriteRenderer>();
        look.sprite = Sprite.Create(Texture2D.Load(WorldArt.LayerPicture(WorldArt.Folder, WorldArt.Lab, dimensionB: false, WorldArt.MiddleLayer)));
        look.color = tint;
        skyline.transform.localScale = new Vector3(scale, scale, 1f);
        skyline.transform.position = new Vector3(0f, bottom + (look.sprite.size.Y * scale / 2f), 1.5f);
        skyline.AddComponent<UvScroll>().ScrollSpeed = scrollSpeed;
    }
}

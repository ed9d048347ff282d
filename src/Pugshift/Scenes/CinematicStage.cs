using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// The set a cinematic is staged on: a 16:9 camera six units tall, a world's backdrop in both
/// dimensions (the B one over the A one, shown by its alpha), the cast's skeletons, plain shapes
/// and a black cover for the fades. The clock advances exactly one clip frame a window frame, so
/// tools/video/make_cinematic.sh records one clip frame per window frame.
/// </summary>
internal sealed class CinematicStage
{
    public const int FrameRate = 24;

    /// <summary>The floor line of the worlds' backdrops, where the cast stands.</summary>
    public const float FloorY = -2.45f;

    private const float BackdropWidth = 12f;

    private CinematicStage(Camera camera, SpriteRenderer cover)
    {
        Camera = camera;
        Cover = cover;
    }

    public Camera Camera { get; }

    public SpriteRenderer Cover { get; }

    /// <summary>The B dimension's pictures, drawn over A's: their alpha is how far the world has flipped.</summary>
    public List<SpriteRenderer> DimensionB { get; } = [];

    public static CinematicStage Build(string world)
    {
        Time.targetFrameRate = FrameRate;
        Time.captureFramerate = FrameRate;
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 3f;
        camera.backgroundColor = Color.Black;

        var stage = new CinematicStage(camera, Shape("Fade", ShapeTextures.Current.Rect, new Vector3(0f, 0f, -5f), new Vector2(20f, 12f), Color.Black, 1000));
        Backdrop(world, "a", 6f);
        stage.DimensionB.AddRange(Backdrop(world, "b", 5f));
        stage.ShowDimensionB(0f);
        return stage;
    }

    public void ShowDimensionB(float amount)
    {
        foreach (SpriteRenderer picture in DimensionB)
        {
            picture.color = Color.White.WithAlpha(amount);
        }
    }

    /// <summary>Black over everything: 1 hides the stage, 0 shows it.</summary>
    public void Fade(float amount) => Cover.color = Color.Black.WithAlpha(Math.Clamp(amount, 0f, 1f));

    public static SkeletonRenderer Character(string file, string skin, string clip, Vector3 position, float scale, int order)
    {
        var go = new GameObject(Path.GetFileNameWithoutExtension(file));
        go.transform.position = position;
        go.transform.localScale = new Vector3(scale);
        SkeletonRenderer look = go.AddComponent<SkeletonRenderer>();
        look.skeletonPath = file;
        look.initialSkin = skin;
        look.initialClip = clip;
        look.sortingOrder = order;
        return look;
    }

    public static SpriteRenderer Shape(string name, Texture2D texture, Vector3 position, Vector2 size, Color color, int order)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = new Vector3(size, 1f);
        SpriteRenderer sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f), texture.width);
        sprite.color = color;
        sprite.sortingOrder = order;
        return sprite;
    }

    /// <summary>A picture of the game's content, <paramref name="width"/> units wide, centred on <paramref name="position"/>.</summary>
    public static SpriteRenderer Picture(string resource, Vector3 position, float width, int order)
    {
        Sprite sprite = Resources.Load<Sprite>(resource) ?? throw new InvalidOperationException($"The cinematic needs the picture '{resource}', which the content does not have.");
        var go = new GameObject(Path.GetFileName(resource));
        go.transform.position = position;
        go.transform.localScale = new Vector3(width / sprite.size.X);
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.sortingOrder = order;
        return look;
    }

    /// <summary>The far sky, the world's middle shapes and its near silhouette, one over the other, from <paramref name="z"/> nearer.</summary>
    private static List<SpriteRenderer> Backdrop(string world, string dimension, float z)
    {
        string folder = $"sprites/worlds/{world}/{dimension}/";
        int order = dimension == "a" ? -30 : -27;
        return
        [
            Picture(folder + "backgrounds/1", new Vector3(0f, 0f, z), BackdropWidth, order),
            Picture(folder + "bg-mid", new Vector3(0f, 0f, z - 0.2f), BackdropWidth, order + 1),
            Picture(folder + "foregrounds/0", new Vector3(0f, 0f, z - 0.4f), BackdropWidth, order + 2),
        ];
    }
}

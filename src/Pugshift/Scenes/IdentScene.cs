using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// The studio ident as the game draws it, for tools/video/make_ident.sh to record: the pug runs
/// in over the night sky, hops and shifts from dimension A to B at the top of the hop, and the
/// title rises under it before the picture fades to black. Each frame of the scene is one frame
/// of the clip: the clock advances exactly 1/<see cref="FrameRate"/> s a frame, and the window
/// paces at that rate, so watching the scene also shows the ident at its real speed.
/// </summary>
internal static class IdentScene
{
    public const string Name = "ident";

    public const int FrameRate = 24;

    /// <summary>The recorded length: 66 frames.</summary>
    public const float Seconds = 2.75f;

    public static readonly Color Night = new(0.05f, 0.06f, 0.12f);
    public static readonly Color Orange = new(1f, 0.58f, 0.2f);
    public static readonly Color Teal = new(0.2f, 0.78f, 0.74f);

    public static void Build(Scene scene)
    {
        Time.targetFrameRate = FrameRate;
        Time.captureFramerate = FrameRate;
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 3f;
        camera.backgroundColor = Night;

        ShapeTextures shapes = ShapeTextures.Current;
        var ident = new GameObject("Ident");
        IdentAnimation animation = ident.AddComponent<IdentAnimation>();
        animation.GlowA = CinematicStage.Shape("Glow A", shapes.SoftDisc, new Vector3(0f, 0.2f, 5f), new Vector2(13f, 9f), Teal.WithAlpha(0f), 0);
        animation.GlowB = CinematicStage.Shape("Glow B", shapes.SoftDisc, new Vector3(0f, 0.2f, 5f), new Vector2(13f, 9f), Orange.WithAlpha(0f), 1);
        animation.Ground = CinematicStage.Shape("Ground", shapes.Rect, new Vector3(0f, -0.42f, 4f), new Vector2(0f, 0.05f), Teal, 2);
        animation.Ring = CinematicStage.Shape("Ring", shapes.Ellipse, new Vector3(0f, 0.5f, 3f), Vector2.Zero, Orange.WithAlpha(0f), 3);
        animation.RingHole = CinematicStage.Shape("Ring hole", shapes.Ellipse, new Vector3(0f, 0.5f, 2.9f), Vector2.Zero, Night, 4);

        var pugObject = new GameObject("Pug");
        pugObject.transform.localScale = new Vector3(1.7f);
        SkeletonRenderer pug = pugObject.AddComponent<SkeletonRenderer>();
        pug.skeletonPath = PugRunScene.PugFile;
        pug.initialSkin = "GoodPug";
        pug.initialClip = "Pug_Running";
        pug.sortingOrder = 10;
        animation.Pug = pug;

        Font bold = Font.Load("fonts/DejaVuSans-Bold.ttf");
        animation.TitleStart = Title("Title Pug", "Pug", TextAnchor.MiddleRight, Color.White, bold);
        animation.TitleEnd = Title("Title shift", "shift", TextAnchor.MiddleLeft, Orange, bold);
        animation.Cover = CinematicStage.Shape("Fade", shapes.Rect, new Vector3(0f, 0f, -5f), new Vector2(20f, 12f), Color.Black, 100);
    }

    private static TextRenderer Title(string name, string text, TextAnchor anchor, Color color, Font font)
    {
        TextRenderer title = new GameObject(name).AddComponent<TextRenderer>();
        title.font = font;
        title.text = text;
        title.size = 1.05f;
        title.anchor = anchor;
        title.color = color.WithAlpha(0f);
        title.sortingOrder = 20;
        return title;
    }
}

using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// The renderer's test picture: tinted and flipped sprites at known places, z and sorting order,
/// a line, text with accents and Cyrillic, a second camera with its own culling mask shown as an
/// old television (with a slider for its resolution), and a render texture (blurred) shown on a
/// sprite. A missing file shows its placeholder.
/// </summary>
internal static class RenderTestScene
{
    public const string Name = "render-test";

    public const int OverlayLayer = 8;
    public const int OffscreenLayer = 9;

    private static readonly Vector3 OverlayOrigin = new(100f, 0f, 0f);
    private static readonly Vector3 OffscreenOrigin = new(200f, 0f, 0f);

    public static void Build(Scene scene)
    {
        Time.targetFrameRate = 60;
        Texture2D square = Texture2D.Load("sprites/test/square.png");
        Texture2D arrow = Texture2D.Load("sprites/test/arrow.png");
        Texture2D checker = Texture2D.Load("sprites/test/checker.png");

        Camera main = AddCamera("Main Camera", Vector3.Zero, 5f, new Color(0.12f, 0.14f, 0.22f));
        main.tag = Camera.MainCameraTag;
        main.cullingMask = ~((1 << OverlayLayer) | (1 << OffscreenLayer));

        Text("Title", "Pugshift render test", new Vector3(0f, 4.2f, 0f), 0.6f, Color.White);
        Text("Accents", "Ça va? Zażółć gęślą jaźń · Ærøskøbing · Привет, мир!", new Vector3(0f, 3.4f, 0f), 0.4f, new Color(1f, 0.85f, 0.5f));

        // Tints with alpha, left to right at y = 2.
        Color[] tints = [Color.Red, Color.Green, Color.Blue, new Color(1f, 1f, 1f, 0.5f)];
        for (int i = 0; i < tints.Length; i++)
        {
            Sprite(square, $"Tint {i}", new Vector3(-7f + (i * 1.2f), 2f, 0f), 64f).color = tints[i];
        }

        // Draw order: the far (z = 1) square is under the near one even though it sorts higher.
        SpriteRenderer far = Sprite(square, "Far", new Vector3(-6.5f, -0.2f, 1f), 48f);
        far.color = new Color(0.3f, 0.6f, 1f);
        far.sortingOrder = 10;
        SpriteRenderer low = Sprite(square, "Order 0", new Vector3(-5.8f, -0.6f, 0f), 48f);
        low.color = new Color(1f, 0.5f, 0.2f);
        SpriteRenderer high = Sprite(square, "Order 1", new Vector3(-5.1f, -1f, 0f), 48f);
        high.color = new Color(0.4f, 1f, 0.4f);
        high.sortingOrder = 1;

        // Flips and rotation of an arrow pointing right with a mark at its top-left.
        Sprite(arrow, "Arrow", new Vector3(-2.2f, 1.8f, 0f), 48f);
        Sprite(arrow, "Arrow flip x", new Vector3(-0.7f, 1.8f, 0f), 48f).flipX = true;
        Sprite(arrow, "Arrow flip y", new Vector3(0.8f, 1.8f, 0f), 48f).flipY = true;
        Sprite(arrow, "Arrow 45", new Vector3(2.3f, 1.8f, 0f), 48f).transform.rotation = QuaternionMath.FromZ(45f);

        SpriteRenderer big = Sprite(checker, "Checker", new Vector3(-1.2f, -0.8f, 0f), 32f);
        big.transform.localScale = new Vector3(1.5f, 1f, 1f);

        Sprite(Texture2D.Load("sprites/test/missing.png"), "Missing", new Vector3(1.8f, -0.8f, 0f), 64f);
        Text("Missing label", "missing.png", new Vector3(1.8f, -1.8f, 0f), 0.3f, Color.Magenta);

        var lineObject = new GameObject("Zigzag");
        LineRenderer line = lineObject.AddComponent<LineRenderer>();
        line.width = 0.08f;
        line.color = new Color(0.5f, 0.9f, 1f);
        line.SetPositions([new(-7.5f, -3.5f, 0f), new(-6f, -2.5f, 0f), new(-4.5f, -3.5f, 0f), new(-3f, -2.5f, 0f), new(-1.5f, -3.5f, 0f)]);

        BuildOverlay(arrow, checker);
        BuildRenderTexture(arrow);
    }

    /// <summary>A second, smaller camera at the bottom-right that sees only the overlay layer, shown as an old television.</summary>
    private static void BuildOverlay(Texture2D arrow, Texture2D checker)
    {
        Camera overlay = AddCamera("Overlay Camera", OverlayOrigin, 2f, new Color(0.35f, 0.08f, 0.1f));
        overlay.depth = 1f;
        overlay.rect = new Rect(0.7f, 0.05f, 0.27f, 0.32f);
        overlay.cullingMask = 1 << OverlayLayer;
        RenderTestTv.Build(overlay.gameObject);

        Sprite(checker, "Overlay checker", OverlayOrigin + new Vector3(-1.2f, 0f, 0f), 48f).gameObject.layer = OverlayLayer;
        SpriteRenderer a = Sprite(arrow, "Overlay arrow", OverlayOrigin + new Vector3(1.2f, 0f, 0f), 48f);
        a.gameObject.layer = OverlayLayer;
        Text("Overlay label", "camera 2", OverlayOrigin + new Vector3(0f, -1.5f, 0f), 0.4f, Color.White).gameObject.layer = OverlayLayer;
    }

    /// <summary>A camera drawing a spinning arrow into a texture, blurred, shown on a sprite in the main view.</summary>
    private static void BuildRenderTexture(Texture2D arrow)
    {
        var target = new RenderTexture(256, 256, "Spinner view");
        Camera offscreen = AddCamera("Offscreen Camera", OffscreenOrigin, 1.5f, new Color(0.1f, 0.45f, 0.45f));
        offscreen.targetTexture = target;
        offscreen.cullingMask = 1 << OffscreenLayer;
        ScreenEffect blur = offscreen.gameObject.AddComponent<ScreenEffect>();
        blur.shaderName = ScreenEffect.Blur;
        blur.SetFloat("radius", 1.5f);

        SpriteRenderer spinner = Sprite(arrow, "Spinner", OffscreenOrigin, 40f);
        spinner.gameObject.layer = OffscreenLayer;
        spinner.gameObject.AddComponent<Spin>();
        Text("Offscreen label", "render texture", OffscreenOrigin + new Vector3(0f, -1.15f, 0f), 0.3f, Color.White).gameObject.layer = OffscreenLayer;

        Sprite(target, "Render texture view", new Vector3(5.5f, 1.2f, 0f), 80f);
    }

    private static Camera AddCamera(string name, Vector3 position, float size, Color background)
    {
        var go = new GameObject(name);
        go.transform.position = position + new Vector3(0f, 0f, -10f);
        Camera camera = go.AddComponent<Camera>();
        camera.orthographicSize = size;
        camera.backgroundColor = background;
        return camera;
    }

    private static SpriteRenderer Sprite(Texture texture, string name, Vector3 position, float pixelsPerUnit)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sprite = Engine.Rendering.Sprite.Create(texture, pixelsPerUnit);
        return r;
    }

    private static TextRenderer Text(string name, string text, Vector3 position, float size, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        TextRenderer t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.size = size;
        t.color = color;
        return t;
    }
}

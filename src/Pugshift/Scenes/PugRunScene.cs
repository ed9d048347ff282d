/*
 * Assembles the running demo: camera, ground, a player object carrying the pug and its trailing
 * dust, and a landing puff kept as a template. Build only creates and configures the objects; the
 * PugRunDemo added at the end does the moving, and it needs the four references assigned to it
 * there. The ground is a strip of fixed length built up front, not one that repeats as the pug
 * runs.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// The pug running over a ground strip with running and landing dust, hopping, and switching
/// between dimension A (GoodPug) and B (BadPug) every few seconds.
/// </summary>
internal static class PugRunScene
{
    public const string Name = "pug-run";

    public const string PugFile = "characters/pug/pug.json";

    public static void Build(Scene scene)
    {
        Time.targetFrameRate = 60;
        var cameraObject = new GameObject("Main Camera");
        Camera view = cameraObject.AddComponent<Camera>();
        view.tag = Camera.MainCameraTag;
        view.orthographicSize = 2.6f;
        view.backgroundColor = new Color(0.55f, 0.78f, 0.93f);
        // The same offset that PugRunDemo keeps from the player, so the view doesn't jump when it
        // starts to follow.
        cameraObject.transform.position = new Vector3(1.8f, 1.3f, -10f);

        BuildGround();

        var player = new GameObject("Player");
        var skin = new GameObject("Pug");
        // The player object is what moves; the pug and the running dust are its children and come
        // along with it.
        skin.transform.SetParent(player.transform, false);
        SkeletonRenderer pug = skin.AddComponent<SkeletonRenderer>();
        pug.initialSkin = "GoodPug";
        pug.initialClip = "Pug_Running";
        pug.skeletonPath = PugFile;

        var dustObject = new GameObject("Running dust");
        dustObject.transform.SetParent(player.transform, false);
        dustObject.transform.localPosition = new Vector3(-0.3f, 0.03f, -0.1f);
        ParticleSystem running = dustObject.AddComponent<ParticleSystem>();
        running.emissionRate = 20f;
        running.startLifetime = new FloatRange(0.35f, 0.6f);
        running.startSpeed = new FloatRange(0.4f, 0.9f);
        running.startSize = new FloatRange(0.26f, 0.44f);
        running.direction = 60f;
        running.spreadAngle = 50f;
        running.gravityModifier = -0.02f;
        running.endSizeFactor = 1.8f;
        running.startColor = new Color(0.84f, 0.74f, 0.58f, 0.95f);
        running.startColorB = new Color(0.7f, 0.58f, 0.44f, 0.85f);
        running.endTint = Color.White.WithAlpha(0f);

        // Has no parent, unlike the running dust, so a puff stays where the pug landed instead of
        // being dragged along.
        var landingObject = new GameObject("Landing dust");
        ParticleSystem landing = landingObject.AddComponent<ParticleSystem>();
        landing.looping = false;
        landing.duration = 0.1f;
        // With no steady emission, the whole puff is the single burst of 18 particles at time 0.
        landing.emissionRate = 0f;
        landing.bursts = [new ParticleBurst(0f, 18)];
        landing.startLifetime = new FloatRange(0.3f, 0.55f);
        landing.startSpeed = new FloatRange(0.8f, 1.8f);
        landing.startSize = new FloatRange(0.24f, 0.4f);
        landing.spreadAngle = 150f;
        landing.drag = 3f;
        landing.endSizeFactor = 1.6f;
        landing.startColor = new Color(0.86f, 0.77f, 0.62f, 0.95f);
        landing.startColorB = new Color(0.72f, 0.6f, 0.46f, 0.85f);
        landing.endTint = Color.White.WithAlpha(0f);
        // Each landing creates a copy, and this lets the copy remove itself when it has finished;
        // otherwise they would pile up for as long as the demo runs.
        landing.stopAction = ParticleStopAction.Destroy;
        // Kept inactive because it is only a template: PugRunDemo clones it and activates the
        // clone.
        landingObject.SetActive(false);

        PugRunDemo demo = player.AddComponent<PugRunDemo>();
        demo.Pug = pug;
        demo.RunningDust = running;
        demo.LandingDust = landing;
        demo.View = view;
    }

    /// <summary>A long strip of grass over earth, with posts every few units so the run reads as motion.</summary>
    private static void BuildGround()
    {
        Texture2D white = ShapeTextures.Current.Rect;
        // Centred at 200 and 420 wide, the strip covers x from -10 to 410. At 4 units a second the
        // pug runs for a little over 100 s before reaching its end, not counting freezes.
        Block("Earth", white, new Vector3(200f, -0.02f, 1f), new Vector2(420f, 3f), new Color(0.55f, 0.38f, 0.24f), new Vector2(0.5f, 1f));
        Block("Grass", white, new Vector3(200f, 0f, 0.9f), new Vector2(420f, 0.16f), new Color(0.38f, 0.68f, 0.3f), new Vector2(0.5f, 1f));
        // 140 posts 3 units apart go from -4 to 413, enough to cover the whole strip; lengthening
        // one means lengthening the other.
        for (int i = 0; i < 140; i++)
        {
            Block($"Post {i}", white, new Vector3(-4f + (i * 3f), 0f, 2f), new Vector2(0.12f, 0.6f), new Color(0.45f, 0.33f, 0.25f), new Vector2(0.5f, 0f));
        }
    }

    /// <summary>
    /// The pivot decides which way a block extends from its position: (0.5, 1) hangs earth and
    /// grass below the line, (0.5, 0) stands posts on it.
    /// </summary>
    private static void Block(string name, Texture2D texture, Vector3 position, Vector2 size, Color color, Vector2 pivot)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = new Vector3(size, 1f);
        SpriteRenderer s = go.AddComponent<SpriteRenderer>();
        // Using the texture's width as pixels per unit makes the sprite one unit wide whatever the
        // texture's resolution, so size can serve directly as the scale in world units. The height
        // follows only if the texture is square.
        s.sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), pivot, texture.width);
        s.color = color;
    }
}

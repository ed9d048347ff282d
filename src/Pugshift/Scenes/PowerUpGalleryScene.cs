/*
 * Lays out two centred rows for looking over the power-up art: the pickups with their enum names,
 * and six pugs with chosen effects. The pickup row is driven by the PowerUpType values, so a new
 * value appears there by itself, while the pug row is a hand-written table that has to be extended
 * separately. For each table row, Build makes a pug, hangs the flagged attachments on its body and
 * adds a caption. The effects are attached directly, without any pickup being collected.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.Player.Template;

namespace Pugshift.Scenes;

/// <summary>
/// Every power-up pickup, spinning, with its name; under them the pug as each visible effect
/// leaves it: plain, small, in the shield's bubble, under the slow fall's balloons, sparkling
/// while invincible, and small in its bubble. Laid out for a 1280x720 window.
/// </summary>
internal static class PowerUpGalleryScene
{
    public const string Name = "powerups";

    /// <summary>
    /// Half of the visible height: 9 units in all, so a 1280x720 window shows 16 units across, the
    /// width given to the ground.
    /// </summary>
    private const float ViewHalfHeight = 4.5f;
    private const float PickupSpacing = 1.72f;
    private const float PickupY = 2.2f;
    private const float PugSpacing = 2.6f;
    private const float GroundY = -2.2f;

    private static readonly Color Ink = new(0.08f, 0.1f, 0.16f);

    public static void Build(Scene scene)
    {
        Time.targetFrameRate = 60;
        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Camera view = camera.AddComponent<Camera>();
        view.tag = Camera.MainCameraTag;
        view.orthographicSize = ViewHalfHeight;
        view.backgroundColor = new Color(0.55f, 0.78f, 0.93f);

        Label("Title", "Pugshift power-ups", new Vector3(0f, 3.7f, 0f), 0.4f);
        PowerUpType[] kinds = Enum.GetValues<PowerUpType>();
        for (int i = 0; i < kinds.Length; i++)
        {
            // Subtracting half the last index centres the row on x = 0 for any count: three kinds
            // would sit at -1.72, 0 and 1.72. Dividing by 2f matters, since integer division would
            // push rows with an even count off centre.
            float x = (i - ((kinds.Length - 1) / 2f)) * PickupSpacing;
            Game.World.PowerUps.PowerUpObjects.Pickup($"Pickup {kinds[i]}", kinds[i], new Vector3(x, PickupY, 0f), null);
            Label($"Name {kinds[i]}", kinds[i].ToString(), new Vector3(x, PickupY - 0.75f, 0f), 0.22f);
        }

        Ground(new Vector3(0f, GroundY, 1f), 16f);
        (string Label, bool Small, bool Shield, bool Balloons, bool Sparkles)[] pugs =
        [
            ("no power-up", false, false, false, false),
            ("SmallPug", true, false, false, false),
            ("Shield", false, true, false, false),
            ("SlowFall, falling", false, false, true, false),
            ("Invincible", false, false, false, true),
            ("SmallPug and Shield", true, true, false, false),
        ];
        for (int i = 0; i < pugs.Length; i++)
        {
            (string label, bool small, bool shield, bool balloons, bool sparkles) = pugs[i];
            // The same centring: six pugs run from -2.5 × 2.6 = -6.5 to 6.5. A seventh would put
            // the outer ones at ±7.8, almost at the edge of the 16-unit view.
            float x = (i - ((pugs.Length - 1) / 2f)) * PugSpacing;
            // The body comes back already placed and scaled, and the flags are independent, so one
            // pug can carry several attachments, as the small pug with a shield does.
            Transform body = Pug($"Pug {label}", new Vector3(x, GroundY, 0f), small);
            if (shield)
            {
                PowerUpAttachments.Shield(body);
            }

            if (balloons)
            {
                PowerUpAttachments.Balloons(body);
            }

            if (sparkles)
            {
                PowerUpAttachments.Sparkles(body);
            }

            Label($"Effect {label}", label, new Vector3(x, GroundY - 0.55f, 0f), 0.24f);
        }
    }

    /// <summary>A pug as the player template lays it out: the body's middle above its feet, the look at the feet.</summary>
    private static Transform Pug(string name, Vector3 feet, bool small)
    {
        float scale = small ? PowerUpManager.SmallScale.X : 1f;
        var body = new GameObject(name);
        // The body's origin is its middle, so it is raised by half its height after scaling; that
        // keeps small and normal pugs on the same ground line. Only SmallScale.X is used, which is
        // right for the height as long as X and Y are equal.
        body.transform.position = feet + new Vector3(0f, PlayerTemplate.BodySize.Y / 2f * scale, 0f);
        body.transform.localScale = small ? PowerUpManager.SmallScale : Vector3.One;
        var look = new GameObject("PugVisual");
        look.transform.SetParent(body.transform, worldPositionStays: false);
        // Left unscaled on purpose: the parent's scale shrinks this offset too. At scale s the
        // body sits s × half a height above the feet and the look the same distance below it, so
        // it lands on the feet.
        look.transform.localPosition = new Vector3(0f, -PlayerTemplate.BodySize.Y / 2f, 0f);
        SkeletonRenderer pug = look.AddComponent<SkeletonRenderer>();
        pug.skeletonPath = PlayerTemplate.PugSkeleton;
        pug.initialSkin = PlayerTemplate.PugSkin;
        pug.initialClip = PugAnimationController.Running;
        pug.sortingOrder = 10;
        return body.transform;
    }

    private static void Label(string name, string text, Vector3 position, float size)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        TextRenderer t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.size = size;
        t.color = Ink;
    }

    private static void Ground(Vector3 position, float width)
    {
        var go = new GameObject("Ground");
        go.transform.position = position;
        SpriteRenderer s = go.AddComponent<SpriteRenderer>();
        // Four pixels at 4 pixels per unit give a sprite one unit wide, so the scale below is its
        // size in world units. The pivot at the top edge makes the strip hang down from the given
        // position.
        s.sprite = Sprite.Create(ShapeTextures.Current.Rect, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 1f), 4f);
        s.transform.localScale = new Vector3(width, 0.12f, 1f);
        s.color = new Color(0.36f, 0.62f, 0.3f);
    }
}

using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.World.Motion;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// A hazard zone's motion, from its map properties: "spin" turns each picture of its look about
/// its own centre (degrees a second, below 0 clockwise; the deadly box never turns, so a turning
/// saw kills where it shows), and "moveX"/"moveY" (a direction), "speed" (units a second) and
/// "range" (units) carry the whole zone back and forth from where it is placed.
/// </summary>
public static class HazardMotion
{
    private static readonly string[] Numbers = ["spin", "moveX", "moveY", "speed", "range"];

    /// <summary>What is wrong with the motion properties (null when they are fine or absent).</summary>
    public static string? Problem(TiledObject o)
    {
        foreach (string property in Numbers)
        {
            string? text = o.Properties.GetString(property);
            if (text is not null && !(float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)))
            {
                return $"has {property} '{text}', which is not a number";
            }
        }

        if (!Moves(o))
        {
            return null;
        }

        foreach (string property in (string[])["speed", "range"])
        {
            if (o.Properties.Has(property) && !(o.Properties.GetFloat(property, 0f) > 0f))
            {
                return $"moves, with {property} '{o.Properties.GetString(property)}', which is not above 0";
            }
        }

        return null;
    }

    /// <summary>Gives the built hazard <paramref name="go"/> (its look's pictures under <paramref name="look"/>) the map object's motion.</summary>
    public static void Apply(GameObject go, Transform look, TiledObject o)
    {
        float spin = o.Properties.GetFloat("spin", 0f);
        if (spin != 0f)
        {
            for (int i = 0; i < look.childCount; i++)
            {
                look.GetChild(i).gameObject.AddComponent<RotateObject>().Rotation = new Vector3(0f, 0f, spin);
            }
        }

        if (Moves(o))
        {
            // A body carries the deadly box as it moves, rather than its static shape being rebuilt at every step.
            go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            BackAndForth motion = go.AddComponent<BackAndForth>();
            motion.Direction = new Vector2(o.Properties.GetFloat("moveX", 0f), o.Properties.GetFloat("moveY", 0f));
            motion.Speed = o.Properties.GetFloat("speed", 1f);
            motion.Range = o.Properties.GetFloat("range", 1f);
        }
    }

    private static bool Moves(TiledObject o) => o.Properties.GetFloat("moveX", 0f) != 0f || o.Properties.GetFloat("moveY", 0f) != 0f;
}

using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Boss;
using Pugshift.Game.World.Collectables;
using Pugshift.Game.World.Motion;
using Pugshift.Game.World.PowerUps;

namespace Pugshift.Game.World.Cells;

/// <summary>
/// Which of a level's objects streaming manages, and over which cells. A managed object is a
/// placed one (a child of one of the level root's groups: a coin, a hazard, a piece of the ground)
/// with a collider or something that handles contacts; objects straight under the root, those without a collider (decorations, the
/// ground's pictures, which the camera culls) and whatever is made after the bake (pooled
/// objects, the player) are never managed.
/// </summary>
internal static class CellBake
{
    public const string PowerUpTag = "PowerUp";

    private static readonly string[] ExcludedNames = ["LevelStart", "LevelEnd", GameplayLevelBake.ObjectName];

    /// <summary>The placed objects to manage and the x-range their colliders cover.</summary>
    public static List<(GameObject Obj, float MinX, float MaxX)> Managed(GameObject levelData, List<Collider2D> collidersPool)
    {
        collidersPool.Clear();
        collidersPool.AddRange(levelData.GetComponentsInChildren<Collider2D>(includeInactive: true));
        var found = new Dictionary<GameObject, int>();
        var managed = new List<(GameObject Obj, float MinX, float MaxX)>();
        foreach (Collider2D collider in collidersPool)
        {
            if (PlacedObjectOf(collider.gameObject, levelData) is not { } placed || !IsValid(collider.gameObject, placed))
            {
                continue;
            }

            // An object with several colliders is one entry over all of them: entries of their own
            // would switch the same object on and off against each other.
            (float minX, float maxX) = ColliderExtent.Of(collider);
            float reach = Reach(placed);
            Add(found, managed, placed, minX - reach, maxX + reach);
        }

        // A gate makes its collider when it starts, after the bake: it is managed by where it stands.
        foreach (Component handler in levelData.GetComponentsInChildren<ITriggerHandler2D>(includeInactive: true).OfType<Component>())
        {
            if (PlacedObjectOf(handler.gameObject, levelData) is { } placed && IsValid(handler.gameObject, placed))
            {
                float x = handler.transform.position.X;
                Add(found, managed, placed, x, x);
            }
        }

        return managed;
    }

    /// <summary>How far along x a hazard that goes back and forth leaves where it was built.</summary>
    private static float Reach(GameObject placed)
    {
        if (placed.GetComponentInChildren<BackAndForth>(includeInactive: true) is not { } motion || motion.Direction == Vector2.Zero)
        {
            return 0f;
        }

        return motion.Range * MathF.Abs(Vector2.Normalize(motion.Direction).X);
    }

    /// <summary>The object under one of the root's groups that holds <paramref name="go"/>; null for the root and its groups.</summary>
    private static GameObject? PlacedObjectOf(GameObject go, GameObject levelData)
    {
        for (Transform t = go.transform; t.parent is { } parent; t = parent)
        {
            if (parent.parent is { } grand && ReferenceEquals(grand.gameObject, levelData))
            {
                return t.gameObject;
            }
        }

        return null;
    }

    /// <summary>
    /// The level's start and end, purple coins and power-ups keep their own ways (the run finds
    /// them, the profile and the retry decide whether they show); the boss follows the pug far from
    /// where the map puts it; and anything marked exempt stays out.
    /// </summary>
    private static bool IsValid(GameObject colliderObject, GameObject placed)
    {
        for (Transform? t = colliderObject.transform; t is not null; t = t.parent)
        {
            if (ExcludedNames.Any(n => t.gameObject.name.Contains(n, StringComparison.Ordinal)))
            {
                return false;
            }

            if (ReferenceEquals(t.gameObject, placed))
            {
                break;
            }
        }

        return !placed.CompareTag(PowerUpTag)
            && placed.GetComponent<LevelProp>() is not { ObjectType: ObjectType.Start or ObjectType.End }
            && placed.GetComponentInChildren<SpecialCoin>(includeInactive: true) is null
            && placed.GetComponentInChildren<PowerUp>(includeInactive: true) is null
            && placed.GetComponentInChildren<BossCharacterController>(includeInactive: true) is null
            && placed.GetComponentInChildren<StreamingExempt>(includeInactive: true) is null;
    }

    private static void Add(Dictionary<GameObject, int> found, List<(GameObject Obj, float MinX, float MaxX)> managed, GameObject placed, float minX, float maxX)
    {
        if (found.TryGetValue(placed, out int at))
        {
            (GameObject obj, float min, float max) = managed[at];
            managed[at] = (obj, Math.Min(min, minX), Math.Max(max, maxX));
            return;
        }

        found[placed] = managed.Count;
        managed.Add((placed, minX, maxX));
    }
}

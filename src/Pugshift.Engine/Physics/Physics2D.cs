using System.Numerics;

namespace Pugshift.Engine.Physics;

/// <summary>
/// World settings and queries of the current runtime's physics: gravity, the layer collision
/// matrix, box overlaps and ray casts. Each query has a non-allocating form taking a buffer.
/// </summary>
public static class Physics2D
{
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Every layer except "Ignore Raycast", the default for queries.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public const int AllLayers = ~0;

    /// <summary>Units per second squared; each body falls with this times its gravity scale.</summary>
    public static Vector2 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether overlaps and rays report triggers (on by default).</summary>
    public static bool queriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Whether a ray that starts inside a collider reports it, at distance 0 (on by default).</summary>
    public static bool queriesStartInColliders
    {
        get => World.QueriesStartInColliders;
        set => World.QueriesStartInColliders = value;
    }

    private static PhysicsWorld2D World => PhysicsWorld2D.Current;

    /// <summary>Stops (or restores) contacts between two layers; fixtures already in the world follow at once.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        LayerMask.CheckLayer(layer1, nameof(layer1));
        LayerMask.CheckLayer(layer2, nameof(layer2));
        World.SetLayerCollision(layer1, layer2, !ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        LayerMask.CheckLayer(layer1, nameof(layer1));
        LayerMask.CheckLayer(layer2, nameof(layer2));
        return !World.Matrix.Collides(layer1, layer2);
    }

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public static int GetLayerCollisionMask(int layer)
    {
        LayerMask.CheckLayer(layer, nameof(layer));
        return World.Matrix.MaskOf(layer);
    }

    /// <summary>A collider overlapping the box (turned by <paramref name="angle"/> degrees), or null.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) =>
        World.Queries.OverlapBoxFirst(point, size, angle, layerMask);

    /// <summary>Every collider overlapping the box, in a new array.</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
    {
        var found = new List<Collider2D>();
        World.Queries.OverlapBox(point, size, angle, layerMask, null, found);
        return [.. found];
    }

    /// <summary>Fills <paramref name="results"/> (up to its length) and returns how many were found.</summary>
    public static int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, Collider2D[] results, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        return World.Queries.OverlapBox(point, size, angle, layerMask, results, null);
    }

    /// <summary>Clears <paramref name="results"/>, fills it and returns the count.</summary>
    public static int OverlapBox(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        return World.Queries.OverlapBox(point, size, angle, layerMask, null, results);
    }

    /// <summary>The nearest hit along the ray; a miss reads as false.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Raycast(origin, direction, distance, layerMask);

    /// <summary>Every hit along the ray, nearest first, in a new array.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit2D>();
        World.Queries.RaycastAll(origin, direction, distance, layerMask, null, hits);
        return [.. hits];
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits first and returns how many.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        return World.Queries.RaycastAll(origin, direction, distance, layerMask, results, null);
    }

    /// <summary>Clears <paramref name="results"/>, fills it nearest first and returns the count.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        return World.Queries.RaycastAll(origin, direction, distance, layerMask, null, results);
    }
}

using Pugshift.Engine.Assets.Tiled;

namespace Pugshift.Game.World.Map;

/// <summary>
/// A placeable object class: how to build one, and what is wrong with an object of it (null when
/// nothing), checked for the whole map before anything is built so a bad map never half-loads.
/// <paramref name="MapCheck"/> is for checks that need the map too (names of the map's world art).
/// </summary>
public sealed record LevelObjectClass(
    Action<TiledObject, LevelObjectContext> Build,
    Func<TiledObject, string?> Check,
    Func<TiledObject, TiledMap, string?>? MapCheck = null);

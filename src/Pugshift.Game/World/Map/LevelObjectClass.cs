using Pugshift.Engine.Assets.Tiled;

namespace Pugshift.Game.World.Map;

/// <summary>
/// A placeable object class: how to build one, and what is wrong with an object of it (null when
/// nothing), checked for the whole map before anything is built so a bad map never half-loads.
/// </summary>
public sealed record LevelObjectClass(Action<TiledObject, LevelObjectContext> Build, Func<TiledObject, string?> Check);

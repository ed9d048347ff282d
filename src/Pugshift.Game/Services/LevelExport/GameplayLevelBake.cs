using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.LevelExport;

/// <summary>The bake record of a level scene (on its "LEVEL_DATA" object): kill height and distance triggers.</summary>
public sealed class GameplayLevelBake : Behaviour
{
    /// <summary>The name of the object that carries the bake record, the root of the level's objects.</summary>
    public const string ObjectName = "LEVEL_DATA";

    /// <summary>The pug dies below this height.</summary>
    public int KillY;

    public List<TriggerEvent> LevelTriggers = [];
}

using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.LevelExport;

/// <summary>The bake record of a level scene (on its "LEVEL_DATA" object): kill height, distance triggers and the opening story scene.</summary>
public sealed class GameplayLevelBake : Behaviour
{
    /// <summary>The name of the object that carries the bake record, the root of the level's objects.</summary>
    public const string ObjectName = "LEVEL_DATA";

    /// <summary>The pug dies below this height.</summary>
    public int KillY;

    public List<TriggerEvent> LevelTriggers = [];

    /// <summary>The story scene the level opens with (a sequence name or a story path); empty for none.</summary>
    public string OpeningScene = string.Empty;
}

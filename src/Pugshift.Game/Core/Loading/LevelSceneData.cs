/*
 * Gives access to a loaded level through the bake component on a named scene object. The
 * constructor looks that object up, so an instance must be created after the level's scene has
 * loaded. Markers and checkpoints are searched for below the bake on first use and then kept.
 * Without a bake an error is logged and the members fall back to zero, empty or null.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.LevelExport;

namespace Pugshift.Game.Core.Loading;

/// <summary>The loaded level: its configuration, bake record, start and end markers.</summary>
public sealed class LevelSceneData
{
    private readonly GameplayLevelBake? _bake;
    private Transform? _levelStart;
    private Transform? _levelEnd;
    private ILevelCheckpoint[]? _checkpoints;

    public LevelSceneData(LevelConfiguration configuration)
    {
        Configuration = configuration;
        GameObject? levelData = GameObject.Find(GameplayLevelBake.ObjectName, includeInactive: true);
        _bake = levelData?.GetComponent<GameplayLevelBake>();
        if (_bake is null)
        {
            Log.Error($"Level '{configuration.SceneName}' has no {GameplayLevelBake.ObjectName} bake record.");
        }
    }

    public LevelConfiguration Configuration { get; }

    public GameplayLevelBake? Bake => _bake;

    public int KillYValue => _bake?.KillY ?? 0;

    public List<TriggerEvent> LevelTriggers => _bake?.LevelTriggers ?? [];

    /// <summary>The story scene the level opens with; empty for none.</summary>
    public string OpeningScene => _bake?.OpeningScene ?? string.Empty;

    /// <summary>
    /// Only a found marker is kept; while the result is null, each read searches again.
    /// </summary>
    public Transform? LevelStart => _levelStart ??= FindProp(ObjectType.Start);

    public Transform? LevelEnd => _levelEnd ??= FindProp(ObjectType.End);

    /// <summary>Every checkpoint placed in the level, active or not.</summary>
    public IReadOnlyList<ILevelCheckpoint> Checkpoints => _checkpoints ??= _bake == null ? [] : _bake.GetComponentsInChildren<ILevelCheckpoint>(includeInactive: true);

    private Transform? FindProp(ObjectType type)
    {
        if (_bake == null)
        {
            return null;
        }

        // Inactive props count too, and if several share the type the first one in search order
        // wins.
        foreach (LevelProp prop in _bake.GetComponentsInChildren<LevelProp>(includeInactive: true))
        {
            if (prop.ObjectType == type)
            {
                return prop.transform;
            }
        }

        return null;
    }
}

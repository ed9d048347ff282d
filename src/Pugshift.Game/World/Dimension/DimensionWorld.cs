using System.Runtime.CompilerServices;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Dimension;

/// <summary>
/// The dimension switch's application-wide state: the current dimension, the level objects'
/// request and the three events. It lives with the engine world, so it survives scene loads but
/// a fresh world (a new host, a test) starts in <see cref="WorldDimension.Neutral"/> with no listeners.
/// </summary>
internal sealed class DimensionWorld
{
    private static readonly ConditionalWeakTable<EngineRuntime, DimensionWorld> PerRuntime = [];
    private static EngineRuntime? _lastRuntime;
    private static DimensionWorld? _last;

    public WorldDimension Dimension = WorldDimension.Neutral;

    public bool SwitchRequested;

    public Action? BeginSwitch;

    public Action? EndSwitch;

    public Action<WorldDimension>? DimensionChanged;

    public Action<string>? SoundRequested;

    /// <summary>The current world's state; the last lookup is kept so the per-frame path does no table search.</summary>
    public static DimensionWorld Current
    {
        get
        {
            EngineRuntime runtime = EngineRuntime.Current;
            if (!ReferenceEquals(runtime, _lastRuntime) || _last is null)
            {
                _last = PerRuntime.GetValue(runtime, static _ => new DimensionWorld());
                _lastRuntime = runtime;
            }

            return _last;
        }
    }
}

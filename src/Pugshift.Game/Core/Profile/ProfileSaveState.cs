using System.Runtime.CompilerServices;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// The dirty and saving flags of the profile save. They hang off the engine world, which the
/// game has one of, so each fresh world (a test) starts with both false. Main thread only.
/// </summary>
internal sealed class ProfileSaveState
{
    private static readonly ConditionalWeakTable<EngineRuntime, ProfileSaveState> States = [];

    public static ProfileSaveState Current => States.GetValue(EngineRuntime.Current, static _ => new ProfileSaveState());

    public bool Dirty { get; set; }

    public bool Saving { get; set; }

    /// <summary>Counts MarkDirty calls, so a save knows whether one came after its snapshot.</summary>
    public int DirtyVersion { get; set; }

    /// <summary>The worker-thread file write of the running save, if any.</summary>
    public Task? PendingWrite { get; set; }
}

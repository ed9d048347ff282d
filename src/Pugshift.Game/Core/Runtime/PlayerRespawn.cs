using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Services.LevelExport;

namespace Pugshift.Game.Core.Runtime;

/// <summary>
/// Where the pug comes back: the practice flag dropped last, else the checkpoint it last took, else
/// the quick-play position, else the level start. Putting the player back revives it there and tells the world (the camera, the
/// dimension switch and the power-ups put themselves back on <see cref="PlayerReset"/>).
/// </summary>
public sealed class PlayerRespawn(LevelManager levels, PracticeSession practice)
{
    /// <summary>Just above and in front of the marker, so the pug drops onto the ground.</summary>
    public static readonly Vector3 RespawnOffset = new(0f, 0.25f, -0.15f);

    private ILevelCheckpoint? _checkpoint;

    public event Action? OnPlayerTriggeredCheckpoint;

    /// <summary>Raised during every player reset, after the pug is alive at its new place.</summary>
    public event Action<GameObject>? PlayerReset;

    public bool HasCheckpoint => _checkpoint != null || practice.Last is not null;

    /// <summary>The dimension the pug comes back in: a practice flag's own, else A.</summary>
    public WorldDimension RespawnDimension => practice.Last?.Dimension ?? WorldDimension.A;

    public ILevelCheckpoint? Checkpoint => _checkpoint;

    /// <summary>Where the pug was when it was last put back (its place of death after a failure).</summary>
    public Vector3 LastPos { get; private set; }

    /// <summary>Takes the checkpoint; false when it is already the current one or stands behind it (a retry never moves back).</summary>
    public bool SetCheckpoint(ILevelCheckpoint checkpoint)
    {
        if (ReferenceEquals(_checkpoint, checkpoint) || (_checkpoint is { } held && checkpoint.Position.X < held.Position.X))
        {
            return false;
        }

        _checkpoint = checkpoint;
        OnPlayerTriggeredCheckpoint?.Invoke();
        return true;
    }

    /// <summary>Forgets the checkpoint and the practice flags and re-arms every checkpoint of the level.</summary>
    public void ClearCheckpoint()
    {
        _checkpoint = null;
        practice.Clear();
        InitialiseCheckpoints();
    }

    public void InitialiseCheckpoints()
    {
        foreach (ILevelCheckpoint checkpoint in LevelCheckpoints())
        {
            checkpoint.InitialiseSkin();
        }
    }

    public void ResetPlayerPosition(GameObject player)
    {
        LastPos = player.transform.position;
        player.transform.position = RespawnPoint();
    }

    /// <summary>Puts the player back at its respawn point, alive and running.</summary>
    public void ResetPlayer(IRunPlayer player)
    {
        GameObject go = player.PlayerObject;
        ResetPlayerPosition(go);
        go.SetActive(true);
        player.Revive();
        PlayerReset?.Invoke(go);
    }

    private Vector3 RespawnPoint()
    {
        if (practice.Last is { } flag)
        {
            RearmPast(flag.Position.X);
            return flag.Position;
        }

        if (_checkpoint is { } checkpoint)
        {
            RearmPast(checkpoint.Position.X);
            return checkpoint.Position + RespawnOffset;
        }

        if (Helper.GetQuickPlayPosition(out Vector3 quickPlay))
        {
            return quickPlay;
        }

        if (levels.ActiveSceneData?.LevelStart is { } start)
        {
            return start.position + RespawnOffset;
        }

        Log.Error("The level has no start; the player is put at the origin.");
        return Vector3.Zero;
    }

    /// <summary>Checkpoints past the respawn point can be taken again on this try.</summary>
    private void RearmPast(float x)
    {
        foreach (ILevelCheckpoint other in LevelCheckpoints())
        {
            if (other.Position.X > x)
            {
                other.InitialiseSkin();
            }
        }
    }

    private IReadOnlyList<ILevelCheckpoint> LevelCheckpoints() => levels.ActiveSceneData?.Checkpoints ?? [];
}

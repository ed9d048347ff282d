using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Player.Movement;

namespace Pugshift.Game.Player.Statistics;

/// <summary>Counts the pug's jumps into the profile's lifetime statistics.</summary>
public sealed class JumpStatistics : Behaviour
{
    private MovementController? _movement;

    protected override void Awake() => _movement = GetComponent<MovementController>();

    protected override void OnEnable()
    {
        if (_movement is not null)
        {
            _movement.Jumped += CountJump;
        }
    }

    protected override void OnDisable()
    {
        if (_movement is not null)
        {
            _movement.Jumped -= CountJump;
        }
    }

    private static void CountJump()
    {
        if (PlayerProfile.ActiveProfile is { } profile)
        {
            profile.TotalJumps++;
            ProfileSaveSystem.MarkDirty();
        }
    }
}

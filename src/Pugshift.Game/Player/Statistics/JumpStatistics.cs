using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;

namespace Pugshift.Game.Player.Statistics;

/// <summary>Counts the pug's jumps into the profile's lifetime statistics (not a practice run's).</summary>
public sealed class JumpStatistics : Behaviour
{
    private MovementController? _movement;

    // Null in a world started without a profile: nothing is counted.
    private ProfileSaveSystem? _save;

    protected override void Awake()
    {
        _movement = GetComponent<MovementController>();
        _save = world.Find<ProfileSaveSystem>();
    }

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

    private void CountJump()
    {
        if (_save is not null && !PracticeSession.IsPractising(world))
        {
            _save.ActiveProfile.TotalJumps++;
            _save.MarkStatisticsChanged();
        }
    }
}

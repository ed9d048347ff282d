using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Online.Achievements;

/// <summary>
/// Base of the small components that watch one game event and drive one achievement. A world
/// started without achievements (a test stage, the level check) has no manager: they do nothing.
/// </summary>
public abstract class AchievementTracker : Behaviour
{
    [SerializeField]
    private Achievement _achievement;

    public Achievement Achievement
    {
        get => _achievement;
        set => _achievement = value;
    }

    private AchievementManager? _manager;

    // Found at the first event, so a tracker made before the manager (a scene built early) still reports.
    private AchievementManager? Manager => _manager ??= world.Find<AchievementManager>();

    // A practice run earns nothing.
    protected void Achieve()
    {
        if (!PracticeSession.IsPractising(world))
        {
            Manager?.Achieve(_achievement);
        }
    }

    protected void Increment(int steps)
    {
        if (!PracticeSession.IsPractising(world))
        {
            Manager?.IncrementAchievement(_achievement, steps);
        }
    }
}

using Pugshift.Engine.Storage;

namespace Pugshift.Game.Story.Tutorial;

/// <summary>What a TUTORIAL_STEP level event teaches; its stored name is the event's param.</summary>
public enum TutorialLesson
{
    [StoredName("GOLD_COIN")]
    GoldCoin,
    [StoredName("PURPLE_COIN")]
    PurpleCoin,
    [StoredName("SPIKE")]
    Spike,
    [StoredName("JUMP")]
    Jump,
    [StoredName("SWITCH")]
    Switch,
}

/// <summary>The control a lesson waits for the player to press.</summary>
public enum TutorialAction
{
    None,
    Jump,
    Switch,
}

/// <summary>
/// One lesson's script: the prompt shown while the camera looks at the event's position (none for
/// a lesson that only asks for a press), and the control it then waits for.
/// </summary>
public readonly record struct TutorialScript(string? LookKey, TutorialAction Action)
{
    public static TutorialScript For(TutorialLesson lesson) => lesson switch
    {
        TutorialLesson.GoldCoin => new("TUTORIAL_GOLD_COIN", TutorialAction.None),
        TutorialLesson.PurpleCoin => new("TUTORIAL_PURPLE_COIN", TutorialAction.None),
        TutorialLesson.Spike => new("TUTORIAL_SPIKE", TutorialAction.Jump),
        TutorialLesson.Jump => new(null, TutorialAction.Jump),
        TutorialLesson.Switch => new("TUTORIAL_SWITCH_LOOK", TutorialAction.Switch),
        _ => throw new ArgumentOutOfRangeException(nameof(lesson), lesson, null),
    };
}

namespace Pugshift.Engine.Core;

/// <summary>
/// The order of behaviours within one Update, LateUpdate or FixedUpdate pass: each phase runs
/// after the ones before it, and behaviours of one phase in the order they were enabled.
/// </summary>
public enum UpdatePhase
{
    /// <summary>The UI's pointers and navigation, first: the game's input readers then know which presses a menu took.</summary>
    UserInterface = 0,

    /// <summary>Reads input and turns it into channels the rest of the frame reads.</summary>
    Input = 1,

    /// <summary>Moves the player and other actors.</summary>
    Movement = 2,

    /// <summary>Level rules: the run's state, triggers, pickups. Behaviours that declare nothing run here.</summary>
    Rules = 3,

    /// <summary>The dimension switch, which acts on this frame's movement and rules.</summary>
    Switch = 4,

    /// <summary>The camera, which follows where everything ended up.</summary>
    Camera = 5,

    /// <summary>Looks that follow the frame's state: animation clips, HUD texts, effects.</summary>
    Presentation = 6,
}

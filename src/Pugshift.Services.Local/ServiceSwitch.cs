namespace Pugshift.Services.Local;

/// <summary>How a local service answers one kind of call, for tests of the game's waits and failures.</summary>
public enum ServiceSwitch
{
    /// <summary>Answers in the next frame, as a quick real service would.</summary>
    Answer,

    /// <summary>Answers in the next frame with an error.</summary>
    Fail,

    /// <summary>Never answers.</summary>
    Hang,

    /// <summary>Answers after <see cref="LocalServiceSwitches.LateSeconds"/> of real time.</summary>
    Late,
}

namespace Pugshift.Soak;

/// <summary>
/// One minute's figures, taken with the game back at its main menu after a lap. The machine's
/// load (the one-minute load average, NaN where there is none) tells a slower frame from a busier machine.
/// </summary>
internal sealed record SoakSample(
    int Index,
    double WallMinutes,
    int Laps,
    long HeapBytes,
    long WorkingSetBytes,
    int Handles,
    int Threads,
    int Assemblies,
    int GameObjects,
    int Behaviours,
    int PhysicsBodies,
    int Frames,
    double FrameMeanMs,
    double FrameP99Ms,
    double FrameMaxMs,
    double MachineLoad);

namespace Pugshift.Soak;

/// <summary>What soak.json holds: the settings, what was played, the samples and the verdict.</summary>
internal sealed record SoakRun(
    double Minutes,
    double SampleSeconds,
    string Counts,
    int Warnings,
    int Errors,
    IReadOnlyList<string> FirstMessages,
    string? Stopped,
    IReadOnlyList<SoakSample> Samples,
    IReadOnlyList<SoakFigure> Figures,
    bool Flat);

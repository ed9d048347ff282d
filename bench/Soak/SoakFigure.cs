namespace Pugshift.Soak;

/// <summary>One figure's mean over the baseline samples and over the last ones, and whether it stayed flat.</summary>
internal sealed record SoakFigure(string Name, double Baseline, double Last, bool Judged)
{
    /// <summary>The most a judged figure may grow from the baseline to the end.</summary>
    public const double Tolerance = 0.05;

    /// <summary>The relative change from the baseline (0.03 is 3 % more).</summary>
    public double Change => Baseline == 0 ? (Last == 0 ? 0 : double.PositiveInfinity) : (Last - Baseline) / Baseline;

    /// <summary>Only growth fails: a leak or a slow-down grows, and a figure that falls after the warm-up is not one.</summary>
    public bool Flat => Change <= Tolerance;
}

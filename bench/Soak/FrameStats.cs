namespace Pugshift.Soak;

/// <summary>Frame work times over one sample's span, in milliseconds.</summary>
internal readonly record struct FrameStats(int Frames, double MeanMs, double P99Ms, double MaxMs);

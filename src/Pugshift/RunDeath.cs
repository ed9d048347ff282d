namespace Pugshift;

/// <summary>One death of the run: what killed the pug, its x at that moment and the frame it happened in.</summary>
internal sealed record RunDeath(string Cause, float X, int Frame);

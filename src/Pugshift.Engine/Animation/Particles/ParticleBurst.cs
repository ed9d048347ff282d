namespace Pugshift.Engine.Animation;

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each cycle of the system, repeated <see cref="Cycles"/> times <see cref="Interval"/> apart.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0f);

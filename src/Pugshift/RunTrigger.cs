namespace Pugshift;

/// <summary>One level event the run fired: its type's stored name, its parameter, its point and the frame it fired in.</summary>
internal sealed record RunTrigger(string Type, string Param, int X, int Frame);

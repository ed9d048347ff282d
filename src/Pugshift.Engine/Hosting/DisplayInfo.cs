namespace Pugshift.Engine.Hosting;

/// <summary>One display the window can go on: its place in the platform's list (0 is the primary) and its desktop size in pixels.</summary>
public readonly record struct DisplayInfo(int Index, int Width, int Height);

namespace Pugshift.Engine.Rendering;

/// <summary>A rectangle of whole pixels in a render target, origin top-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

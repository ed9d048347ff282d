namespace Pugshift.Engine.Hosting;

/// <summary>The window the game asks for: its mode, the display it goes on, its size as a window (or in full screen), and vertical sync.</summary>
public sealed record DisplayRequest(WindowMode Mode, int Display, int Width, int Height, bool VSync);

namespace Pugshift.Engine.Raylib.Window;

/// <summary>The desktop has no display or no usable OpenGL 3.3 context, so no window can open.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

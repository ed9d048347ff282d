namespace Pugshift.Game.Player.Look;

/// <summary>Whether the pug is shrunk: its dust shrinks with it. The power-ups answer it.</summary>
public interface IPugSize
{
    bool IsSmall { get; }
}

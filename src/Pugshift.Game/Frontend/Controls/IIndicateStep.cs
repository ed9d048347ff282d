namespace Pugshift.Game.Frontend.Controls;

/// <summary>A control with a current step out of a range, which step dots follow.</summary>
public interface IIndicateStep
{
    int Index { get; }

    int MaxValue { get; }

    /// <summary>The whole range changed: rebuild.</summary>
    event Action? RefreshIndex;

    /// <summary>The current step moved to this index.</summary>
    event Action<int>? IndexChanged;
}

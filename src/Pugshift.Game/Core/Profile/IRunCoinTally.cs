namespace Pugshift.Game.Core.Profile;

/// <summary>The coins of the current run, as the coin manager holds them; read at completion to bank them.</summary>
public interface IRunCoinTally
{
    /// <summary>Gold coins collected in this run.</summary>
    int CollectedCoinCount { get; }

    /// <summary>Each collected purple coin's index in the level's purple coins ordered by x.</summary>
    IEnumerable<int> CollectedPurpleCoinIndices { get; }
}

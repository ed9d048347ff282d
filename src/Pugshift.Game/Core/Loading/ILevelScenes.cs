namespace Pugshift.Game.Core.Loading;

/// <summary>The level scenes of the catalogue, each checked before it loads so a broken one never starts.</summary>
public interface ILevelScenes
{
    /// <summary>Gets the level's scene ready to load; false with the problem (naming the file) when it cannot be played.</summary>
    bool TryPrepare(string sceneName, out string problem);
}

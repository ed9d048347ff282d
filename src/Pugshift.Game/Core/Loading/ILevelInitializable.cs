using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Loading;

/// <summary>A level component that must get ready before the level starts (intro video, level music).</summary>
public interface ILevelInitializable
{
    int Priority { get; }

    Task PrepareInitializeAsync(LevelConfiguration levelConfiguration, CancellationToken token);

    Task InitializeAsync(LevelConfiguration levelConfiguration, CancellationToken token);
}

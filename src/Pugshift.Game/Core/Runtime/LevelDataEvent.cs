using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;

namespace Pugshift.Game.Core.Runtime;

/// <summary>A level's scene has loaded (isReset false) or a retry has put it back (isReset true).</summary>
public delegate void LevelDataEvent(LevelConfiguration levelConfiguration, LevelSceneData sceneData, bool isReset);

namespace Pugshift.Game.Core;

/// <summary>A level's scene has loaded (isReset false) or a retry has put it back (isReset true).</summary>
public delegate void LevelDataEvent(LevelConfiguration levelConfiguration, LevelSceneData sceneData, bool isReset);

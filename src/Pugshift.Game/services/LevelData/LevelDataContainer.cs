namespace Pugshift.Game.Services;

/// <summary>The root of a level XML file.</summary>
[Serializable]
public sealed class LevelDataContainer
{
    public List<LevelData> levelData = [];
}

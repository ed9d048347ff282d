using System.Xml.Serialization;

namespace Pugshift.Game.Services.LevelExport;

/// <summary>The root of a level XML file.</summary>
[Serializable]
public sealed class LevelDataContainer
{
    [XmlArray("levelData")]
    public List<LevelData> LevelData = [];
}

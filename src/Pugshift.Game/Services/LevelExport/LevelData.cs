using System.Xml.Serialization;

namespace Pugshift.Game.Services.LevelExport;

/// <summary>One placed object of a level description, as the level XML files store it (fields in file order).</summary>
[Serializable]
public sealed class LevelData
{
    [XmlElement("name")]
    public string Name = string.Empty;
    [XmlElement("xPos")]
    public float XPos;
    [XmlElement("yPos")]
    public float YPos;
    [XmlElement("yScale")]
    public int YScale;

    /// <summary>An <see cref="ObjectType"/> value.</summary>
    [XmlElement("objectType")]
    public int ObjectType;

    /// <summary>A <see cref="WorldDimension"/> value.</summary>
    [XmlElement("dimensionType")]
    public int DimensionType;
}

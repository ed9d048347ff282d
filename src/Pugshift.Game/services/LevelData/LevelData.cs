namespace Pugshift.Game.Services;

/// <summary>One placed object of a level description, as the level XML files store it (fields in file order).</summary>
[Serializable]
public sealed class LevelData
{
    public string name = string.Empty;
    public float xPos;
    public float yPos;
    public int yScale;

    /// <summary>An <see cref="OBJECT_TYPE"/> value.</summary>
    public int objectType;

    /// <summary>A <see cref="Core.WORLD_DIMENSION"/> value.</summary>
    public int dimensionType;
}

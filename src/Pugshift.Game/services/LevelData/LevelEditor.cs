namespace Pugshift.Game.Services;

public static class LevelEditor
{
    /// <summary>World units per tile of the level grid.</summary>
    public const float TILE_SIZE = 0.5f;
}

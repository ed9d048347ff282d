

namespace Pugshift.Game.Services.LevelExport;

public static class LevelEditor
{
    /// <summary>World units per tile of the level grid.</summary>
    public const float TileSize = 0.5f;
}

/*
 * Tells which of a TiledLayer's content fields the reader fills in.
 */
namespace Pugshift.Engine.Assets.Tiled;

public enum TiledLayerKind
{
    Tiles,
    Objects,
    Image,
    Group,
}

using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// One sprite of a tilemap's table as its cells draw it: the texture, the source in texture pixels
/// from the top-left, and the corners around the pivot in local units.
/// </summary>
internal readonly record struct TileLook(Texture Texture, Rect Source, float Left, float Bottom, float Right, float Top);

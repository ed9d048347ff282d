using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>A renderer as measured once per frame, shared by every camera's culling.</summary>
internal readonly record struct RendererEntry(Renderer Renderer, Rect Rect, int LayerBit, float Z, int SortingOrder, long Sequence);

namespace Pugshift.Engine.Rendering;

/// <summary>What a camera sorts its visible renderers by; Entry indexes the frame's renderer entries.</summary>
internal readonly record struct DrawKey(int Entry, float Z, int SortingOrder, long Sequence);

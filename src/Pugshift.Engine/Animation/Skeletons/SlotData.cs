using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>
/// A drawing place on a bone: its setup colour and the name of the attachment it shows at setup
/// (null: nothing). Slots draw in <see cref="Index"/> order, the first at the back.
/// </summary>
public sealed record SlotData(string Name, int Index, int Bone, Color Color, string? Attachment);

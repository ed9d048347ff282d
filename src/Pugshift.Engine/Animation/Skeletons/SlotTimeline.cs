namespace Pugshift.Engine.Animation;

/// <summary>The keys of one slot in a clip: its colour (four values a key, multiplying the setup colour) and/or its attachment.</summary>
public sealed record SlotTimeline(int Slot, KeyTrack? Color, NameTrack? Attachment);

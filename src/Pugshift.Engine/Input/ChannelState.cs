namespace Pugshift.Engine.Input;

/// <summary>
/// A group of keys and buttons read as one switch: pressed while any is held; just pressed when
/// the group went from released to pressed this frame; just released when it ended the frame released
/// after being pressed (a tap inside one frame is both).
/// </summary>
public readonly record struct ChannelState(bool IsPressed, bool JustPressed, bool JustReleased);

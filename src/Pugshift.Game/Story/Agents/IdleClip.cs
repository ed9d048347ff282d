namespace Pugshift.Game.Story.Agents;

/// <summary>
/// A clip an idle character plays: looping or once, in a skin (null keeps the one it wears), held
/// for <see cref="Hold"/> seconds before it goes back to idle, picked with a chance in proportion
/// to <see cref="Weight"/> among its table.
/// </summary>
public readonly record struct IdleClip(string Clip, bool Loop, float Hold = 0f, string? Skin = null, float Weight = 1f);

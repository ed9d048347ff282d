namespace Pugshift.Game.Frontend.Classic;

/// <summary>The twin of <see cref="IdentFader"/> from a copy of the older scenes: the same fader under its second name.</summary>
public sealed class CIdentFader : IdentFader
{
}

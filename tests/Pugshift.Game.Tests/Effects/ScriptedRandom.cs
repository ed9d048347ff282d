namespace Pugshift.Game.Tests.Effects;

/// <summary>Hands out the given draws in turn (each 0..1), then repeats the last, so an effect's offsets are known.</summary>
internal sealed class ScriptedRandom(params double[] draws) : Random
{
    private int _next;

    public override double NextDouble() => draws[Math.Min(_next++, draws.Length - 1)];
}

namespace Pugshift.Engine.Narrative;

/// <summary>A game function bound to an EXTERNAL declaration.</summary>
/// <param name="Function">Receives the ink arguments (int, double, bool, string, InkList); returns a value or null.</param>
/// <param name="LookaheadSafe">Safe to call while the runtime looks past a newline (and maybe again later).</param>
internal sealed record ExternalFunction(Func<object?[], object?> Function, bool LookaheadSafe);

namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>
/// The reference runtime's random generator (a Lehmer generator, multiplier 48271, modulus
/// 2^31-1). RANDOM, LIST_RANDOM and shuffles must draw exactly its numbers to agree with it.
/// </summary>
internal sealed class InkRandom
{
    private const long Modulus = 2147483647;
    private long _state;

    public InkRandom(long seed)
    {
        _state = seed % Modulus;
        if (_state <= 0)
        {
            _state += Modulus - 1;
        }
    }

    public int Next()
    {
        _state = _state * 48271 % Modulus;
        return (int)_state;
    }
}

/*
 * Applies one kind of damage to a byte array, with every choice fixed by the record's four values,
 * so the same mutation on the same input gives the same result. ApplyTo handles the simple edits
 * itself and passes number and string edits to two helpers that search the text. The input is
 * never written to, but it may be returned as it is when a kind does not fit.
 */
using System.Text;

namespace Pugshift.Game.Tests.Fuzz;

/// <summary>One change to a file's bytes; <see cref="At"/> is a fraction of the length, so a mutation fits any file.</summary>
internal sealed record ByteMutation(ByteMutationKind Kind, double At, int Size, int Pick)
{
    /// <summary>
    /// Bytes with a role in JSON or XML syntax, plus zero and values that break UTF-8 when they
    /// stand alone.
    /// </summary>
    private static readonly byte[] Interesting = [0, 0xFF, 0x80, 0xC0, (byte)'"', (byte)'{', (byte)'}', (byte)'[', (byte)']', (byte)',', (byte)':',
        (byte)'-', (byte)'0', (byte)'9', (byte)'<', (byte)'>', (byte)'/', (byte)'\\', (byte)'=', (byte)'.', (byte)'e', (byte)'\n'];

    /// <summary>
    /// Mostly values just past a limit: 2147483648 is int.MaxValue + 1, 1e39 is too large for float
    /// and 1e400 for double.
    /// </summary>
    private static readonly string[] Numbers = ["1e400", "-1e400", "1e39", "-9223372036854775809", "9223372036854775808", "99999999999999999999",
        "4294967296", "2147483648", "-2147483649", "NaN", "Infinity", "-0", "0.0000000000000000000001", "1E+308", "65536", "-1"];

    public byte[] ApplyTo(byte[] bytes, IReadOnlyList<byte[]> others)
    {
        // At 1 gives the full length, which is a valid slice end but not an index, hence the
        // Math.Min in the two cases that write a byte.
        int at = (int)(At * bytes.Length);
        switch (Kind)
        {
            case ByteMutationKind.FlipBit when bytes.Length > 0:
                byte[] flipped = [.. bytes];
                // The low three bits of Pick choose the bit: 10 & 7 is 2, so the byte is XORed
                // with 4.
                flipped[Math.Min(at, bytes.Length - 1)] ^= (byte)(1 << (Pick & 7));
                return flipped;
            case ByteMutationKind.SetByte when bytes.Length > 0:
                byte[] set = [.. bytes];
                set[Math.Min(at, bytes.Length - 1)] = Interesting[Pick % Interesting.Length];
                return set;
            case ByteMutationKind.Truncate:
                return bytes[..at];
            case ByteMutationKind.Delete:
                return [.. bytes[..at], .. bytes[Math.Min(bytes.Length, at + Size)..]];
            case ByteMutationKind.Duplicate:
                // The two slices overlap by Size bytes: "abcdef" with at 2 and Size 3 gives
                // "abcde" + "cdef".
                return [.. bytes[..Math.Min(bytes.Length, at + Size)], .. bytes[at..]];
            case ByteMutationKind.SpliceOther when others.Count > 0:
                byte[] other = others[Pick % others.Count];
                // The product is taken as long because a Pick near 1 << 20 times 7919 exceeds int;
                // the remainder keeps the start inside the other file.
                int from = other.Length == 0 ? 0 : (int)((long)Pick * 7919 % other.Length);
                return [.. bytes[..at], .. other[from..Math.Min(other.Length, from + Size)], .. bytes[at..]];
            case ByteMutationKind.HugeNumber:
                return ReplaceNumberAt(bytes, at, Numbers[Pick % Numbers.Length]);
            case ByteMutationKind.DeepNesting:
                string open = (Pick % 3) switch { 0 => "[", 1 => "{\"a\":", _ => "<a>" };
                // Opens 98 levels for Size 1 and 6209 for Size 64, and closes none of them.
                return [.. bytes[..at], .. Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(open, (Size * 97) + 1))), .. bytes[at..]];
            case ByteMutationKind.SwapStrings:
                return SwapQuoted(bytes, at, Pick);
            default:
                return bytes;
        }
    }

    /// <summary>Puts <paramref name="number"/> in place of the first run of digits at or after <paramref name="at"/>, else inserts it.</summary>
    private static byte[] ReplaceNumberAt(byte[] bytes, int at, string number)
    {
        int start = Array.FindIndex(bytes, at, b => b is >= (byte)'0' and <= (byte)'9');
        if (start < 0)
        {
            return [.. bytes[..at], .. Encoding.ASCII.GetBytes(number), .. bytes[at..]];
        }

        int end = start;
        // Dots count as part of the number but signs and exponents do not, so putting NaN into
        // -12.5e3 gives -NaNe3.
        while (end < bytes.Length && bytes[end] is >= (byte)'0' and <= (byte)'9' or (byte)'.')
        {
            end++;
        }

        return [.. bytes[..start], .. Encoding.ASCII.GetBytes(number), .. bytes[end..]];
    }

    /// <summary>Swaps the quoted string at <paramref name="at"/> with one further on: a field's name or value in another's place.</summary>
    private static byte[] SwapQuoted(byte[] bytes, int at, int pick)
    {
        List<(int Start, int End)> quoted = [];
        for (int i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != (byte)'"')
            {
                continue;
            }

            int close = Array.IndexOf(bytes, (byte)'"', i + 1);
            if (close < 0)
            {
                break;
            }

            quoted.Add((i, close + 1));
            // Continues after the closing quote, so that it is not taken as the start of another
            // string.
            i = close;
        }

        if (quoted.Count < 2)
        {
            return bytes;
        }

        int first = quoted.FindIndex(q => q.Start >= at);
        first = first < 0 ? 0 : first;
        // The added offset runs from 1 to Count - 1, so second never equals first. With 4 strings,
        // first 3 and pick 4 it is (3 + 1 + 1) % 4 = 1.
        int second = (first + 1 + (pick % (quoted.Count - 1))) % quoted.Count;
        ((int Start, int End) a, (int Start, int End) b) = first < second ? (quoted[first], quoted[second]) : (quoted[second], quoted[first]);
        // Needs a before b: the pieces are the head, b, the text between, a and the tail.
        return [.. bytes[..a.Start], .. bytes[b.Start..b.End], .. bytes[a.End..b.Start], .. bytes[a.Start..a.End], .. bytes[b.End..]];
    }
}

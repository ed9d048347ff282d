using System.Globalization;
using System.Text;

namespace Pugshift.Engine.Narrative.Values;

/// <summary>
/// Prints floats the way the reference runtime does (JavaScript number text): shortest
/// round-trip digits, plain notation from 1e-6 up to 1e21, "1e+21" style beyond.
/// </summary>
internal static class NumberText
{
    public static string Format(double value)
    {
        if (double.IsNaN(value))
        {
            return "NaN";
        }

        if (double.IsInfinity(value))
        {
            return value > 0 ? "Infinity" : "-Infinity";
        }

        if (value == 0)
        {
            return "0";
        }

        string r = value.ToString("R", CultureInfo.InvariantCulture);
        if (!r.Contains('E'))
        {
            return r;
        }

        // Split "d.dddE+xx" into digits and exponent, then lay them out as JavaScript would.
        bool negative = r.StartsWith('-');
        string body = negative ? r[1..] : r;
        int e = body.IndexOf('E');
        string mantissa = body[..e].Replace(".", string.Empty, StringComparison.Ordinal);
        int exponent = int.Parse(body[(e + 1)..], CultureInfo.InvariantCulture);
        var builder = new StringBuilder();
        if (negative)
        {
            builder.Append('-');
        }

        if (exponent >= 21 || exponent < -6)
        {
            builder.Append(mantissa[0]);
            if (mantissa.Length > 1)
            {
                builder.Append('.').Append(mantissa, 1, mantissa.Length - 1);
            }

            builder.Append('e').Append(exponent >= 0 ? "+" : "-").Append(Math.Abs(exponent).ToString(CultureInfo.InvariantCulture));
        }
        else if (exponent >= 0)
        {
            builder.Append(mantissa.PadRight(exponent + 1, '0'));
            if (mantissa.Length > exponent + 1)
            {
                builder.Insert(builder.Length - (mantissa.Length - exponent - 1), '.');
            }
        }
        else
        {
            builder.Append("0.").Append('0', -exponent - 1).Append(mantissa);
        }

        return builder.ToString();
    }
}

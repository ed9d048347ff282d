/*
 * Keeps each value as text and parses it whenever a getter is called. The getters ignore the
 * declared Type and return the caller's fallback when the name is missing or the text does not
 * parse.
 */
using System.Globalization;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Assets.Tiled;

/// <summary>The custom properties of a map, layer, object or tile, by name, as Tiled typed them.</summary>
public sealed class TiledProperties
{
    /// <summary>
    /// Can be shared by many owners because nothing changes the dictionary after construction.
    /// </summary>
    public static readonly TiledProperties Empty = new([]);

    private readonly Dictionary<string, TiledProperty> _byName;

    /// <summary>
    /// Copies the sequence at once. Names are case-sensitive, and the last of several equal names
    /// wins.
    /// </summary>
    public TiledProperties(IEnumerable<TiledProperty> properties)
    {
        _byName = new Dictionary<string, TiledProperty>(StringComparer.Ordinal);
        foreach (TiledProperty p in properties)
        {
            _byName[p.Name] = p;
        }
    }

    public IEnumerable<TiledProperty> All => _byName.Values;

    public bool Has(string name) => _byName.ContainsKey(name);

    public string? GetString(string name) => _byName.TryGetValue(name, out TiledProperty? p) ? p.Value : null;

    public string GetString(string name, string fallback) => GetString(name) ?? fallback;

    /// <summary>
    /// Parsed as double and then rounded, so "3.0" gives 3 and "2.5" gives 2, halves going to the
    /// even neighbour.
    /// </summary>
    public int GetInt(string name, int fallback) =>
        GetString(name) is { } s && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? (int)Math.Round(v) : fallback;

    public float GetFloat(string name, float fallback) =>
        GetString(name) is { } s && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : fallback;

    public bool GetBool(string name, bool fallback) =>
        GetString(name) is { } s && bool.TryParse(s, out bool v) ? v : fallback;

    /// <summary>Tiled writes colours as "#AARRGGBB" (alpha first) or "#RRGGBB".</summary>
    public Color GetColor(string name, Color fallback)
    {
        string? s = GetString(name);
        if (s is null)
        {
            return fallback;
        }

        string hex = s.TrimStart('#');
        // Moves alpha from the front to the end for TryParseHex: "#80FF0000" becomes "FF000080".
        // Six digits pass unchanged.
        if (hex.Length == 8)
        {
            hex = hex[2..] + hex[..2];
        }

        return Color.TryParseHex(hex, out Color c) ? c : fallback;
    }
}

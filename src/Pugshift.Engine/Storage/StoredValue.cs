/*
 * Holds an int, float or string with its kind; KeyValueStore compares whole values to skip
 * unchanged writes and checks Kind before reading one.
 */
namespace Pugshift.Engine.Storage;

/// <summary>One typed value of the key-value store; a key holds exactly one of these.</summary>
internal readonly record struct StoredValue
{
    private StoredValue(StoredValueKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public StoredValueKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? String { get; }

    /// <summary>
    /// Unused slots get fixed fillers, so record equality depends only on kind and payload: int 1
    /// differs from float 1.
    /// </summary>
    public static StoredValue Of(int value) => new(StoredValueKind.Int, value, 0f, null);

    public static StoredValue Of(float value) => new(StoredValueKind.Float, 0, value, null);

    public static StoredValue Of(string value) => new(StoredValueKind.String, 0, 0f, value);
}

/*
 * Translates enum values to stored text and back through a pair of dictionaries per enum type,
 * which Table builds by reflection on first use and caches for later calls.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pugshift.Engine.Storage;

/// <summary>Enum values by their stored text (<see cref="StoredNameAttribute"/>, else the value's name) and back.</summary>
public static class StoredNames
{
    private static readonly ConcurrentDictionary<Type, (Dictionary<string, object> ByText, Dictionary<object, string> ByValue)> Tables = new();

    /// <summary>
    /// A value that no enum field declares, such as an undeclared 99, falls back to ToString and
    /// gives "99", which TryParse accepts only if a field is stored under that text.
    /// </summary>
    public static string Of<T>(T value)
        where T : struct, Enum =>
        Table(typeof(T)).ByValue.TryGetValue(value, out string? text) ? text : value.ToString();

    public static bool TryParse<T>(string text, out T value)
        where T : struct, Enum
    {
        if (Table(typeof(T)).ByText.TryGetValue(text, out object? found))
        {
            value = (T)found;
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>Every stored text of the enum, in declaration order.</summary>
    public static IEnumerable<string> All<T>()
        where T : struct, Enum => Enum.GetValues<T>().Select(Of);

    /// <summary>The stored name of a field: its attribute's, else its own.</summary>
    public static string OfField(FieldInfo field) => field.GetCustomAttribute<StoredNameAttribute>()?.Name ?? field.Name;

    /// <summary>
    /// Concurrent first calls may each build a table, but GetOrAdd hands out one, and the
    /// dictionaries are only read afterwards, so lookups take no lock.
    /// </summary>
    private static (Dictionary<string, object> ByText, Dictionary<object, string> ByValue) Table(Type type) =>
        Tables.GetOrAdd(type, static t =>
        {
            var byText = new Dictionary<string, object>(StringComparer.Ordinal);
            var byValue = new Dictionary<object, string>();
            foreach (FieldInfo field in t.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                object value = field.GetValue(null)!;
                string text = OfField(field);
                byText.TryAdd(text, value);
                // When two names share one value, the first met is the text written, yet both
                // still parse.
                byValue.TryAdd(value, text);
            }

            return (byText, byValue);
        });
}

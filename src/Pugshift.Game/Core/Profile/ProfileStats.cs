/*
 * Reads a profile value by its statistic name and returns it as the type the caller asks for.
 * Build reflects over public instance members and maps each published name to a delegate, which
 * TryGet runs against the given profile, so the shared table holds readers and not values. An
 * unknown name or a failed conversion gives false.
 */
using System.Globalization;
using System.Reflection;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Profile;

/// <summary>The statistic name table of <see cref="PlayerProfileData"/>, built once from its [ProfileStat] members.</summary>
internal static class ProfileStats
{
    private static readonly Lazy<Dictionary<string, Func<PlayerProfileData, object?>>> Table = new(() => Build(typeof(PlayerProfileData)));

    public static bool TryGet<T>(PlayerProfileData data, string statName, out T result)
    {
        result = default!;
        if (statName is null || !Table.Value.TryGetValue(statName, out Func<PlayerProfileData, object?>? read))
        {
            return false;
        }

        object? value = read(data);
        if (value is T typed)
        {
            result = typed;
            return true;
        }

        // Null ends here too, so a null value gives false even where T could hold it.
        if (value is not IConvertible)
        {
            return false;
        }

        try
        {
            // An int of 12 asked for as a float gives 12, and 2.5 asked for as an int rounds to 2;
            // a long of 3,000,000,000 does not fit an int and ends in the catch.
            result = (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>Value stats (fields) first, then computed ones (methods); a computed stat with parameters is skipped.</summary>
    internal static Dictionary<string, Func<PlayerProfileData, object?>> Build(Type type)
    {
        var table = new Dictionary<string, Func<PlayerProfileData, object?>>(StringComparer.Ordinal);
        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.GetCustomAttribute<ProfileStatAttribute>() is { } stat)
            {
                table.TryAdd(stat.Name, data => field.GetValue(data));
            }
        }

        foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (method.GetCustomAttribute<ProfileStatAttribute>() is not { } stat)
            {
                continue;
            }

            if (method.GetParameters().Length != 0)
            {
                Log.Error($"{method.Name} should have 0 params!");
                continue;
            }

            // TryAdd keeps the first entry, so a field wins over a method with the same name.
            table.TryAdd(stat.Name, data => method.Invoke(data, null));
        }

        return table;
    }
}

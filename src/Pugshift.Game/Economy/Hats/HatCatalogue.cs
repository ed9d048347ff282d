using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Economy.Hats;

/// <summary>
/// The hats on sale, authored in <c>data/PugAspectDatabase.json</c>. A price the shop cannot
/// honour (a currency the game does not have, a negative amount) is refused with a warning
/// naming the hat, which is then not sold in that currency.
/// </summary>
public static class HatCatalogue
{
    public const string ResourcePath = "data/PugAspectDatabase";

    /// <summary>The world's hats: the service a scene or a test provided, else the shipped file, read once per world.</summary>
    public static PugAspectDatabase Shared =>
        EngineRuntime.Current.Services.GetOrAdd(static () => Load() ?? new PugAspectDatabase());

    /// <summary>The shipped hats; null (with the error logged) when the file is missing or unreadable.</summary>
    public static PugAspectDatabase? Load()
    {
        if (Resources.Load<TextAsset>(ResourcePath) is not { } file)
        {
            Log.Error($"The hats '{ResourcePath}' were not found.");
            return null;
        }

        try
        {
            return Parse(file.text);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"The hats '{ResourcePath}' are broken: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads a hats text and refuses its bad prices; throws <see cref="InvalidDataException"/> on unreadable content.</summary>
    public static PugAspectDatabase Parse(string json)
    {
        var problems = new List<string>();
        PugAspectDatabase? database;
        try
        {
            database = JsonUtility.FromJson<PugAspectDatabase>(json, problems);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException(e.Message, e);
        }

        if (database is null || problems.Count > 0)
        {
            throw new InvalidDataException(string.Join("; ", problems.DefaultIfEmpty("empty file")));
        }

        foreach (ScriptablePugAspect aspect in database.Configurations.SelectMany(g => g.Aspects))
        {
            aspect.Prices = [.. aspect.Prices.Where(p => IsSellable(aspect, p))];
        }

        return database;
    }

    private static bool IsSellable(ScriptablePugAspect aspect, PriceEntry? price)
    {
        if (price is null)
        {
            Log.Warning($"Hat '{aspect.Name}': an empty price entry is ignored.");
            return false;
        }

        if (!Enum.IsDefined(price.Currency))
        {
            Log.Warning($"Hat '{aspect.Name}': currency {(int)price.Currency} is unknown; the hat is not sold in it.");
            return false;
        }

        if (price.Price < 0)
        {
            Log.Warning($"Hat '{aspect.Name}': the price {price.Price} in {price.Currency} is negative; the hat is not sold in {price.Currency}.");
            return false;
        }

        return true;
    }
}

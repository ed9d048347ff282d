/*
 * Turns a JSON asset into the product list that the local store is built with. Load fetches the
 * asset and hands its text to Parse, which checks the entries one by one. A bad entry costs only
 * itself, while a missing asset or malformed JSON gives an empty list, so the game still starts.
 */
using System.Text.Json;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Local;

/// <summary>
/// The local store's price list, "data/StoreProducts": the products it sells and their display
/// prices. A product without an identifier or a price, or listed twice, is left out with an error.
/// </summary>
public static class StoreCatalogue
{
    public const string ResourcePath = "data/StoreProducts";

    /// <summary>
    /// Names match case-sensitively: the file must write "products", "identifier" and "price", and
    /// a "Price" key would be ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static IReadOnlyList<StoreProduct> Load()
    {
        if (Resources.Load<TextAsset>(ResourcePath) is not { } file)
        {
            Log.Error($"The store's price list '{ResourcePath}' was not found; the store sells nothing.");
            return [];
        }

        try
        {
            return Parse(file.text);
        }
        catch (JsonException e)
        {
            Log.Error($"The store's price list '{ResourcePath}' is broken ({e.Message}); the store sells nothing.");
            return [];
        }
    }

    /// <exception cref="JsonException">Not a price list at all.</exception>
    public static IReadOnlyList<StoreProduct> Parse(string json)
    {
        // The JSON literal null deserializes to null without an error; throwing JsonException
        // sends it down the same path in Load as malformed text.
        PriceList list = JsonSerializer.Deserialize<PriceList>(json, Options) ?? throw new JsonException("the price list is null");
        var products = new List<StoreProduct>();
        // An object without "products" leaves the list null, which counts as an empty price list.
        foreach (PriceEntry entry in list.Products ?? [])
        {
            if (string.IsNullOrWhiteSpace(entry.Identifier) || string.IsNullOrWhiteSpace(entry.Price))
            {
                Log.Error($"The store's price list has a product without an identifier or a price ('{entry.Identifier}'); it is not sold.");
            }
            else if (products.Exists(p => p.Identifier == entry.Identifier))
            {
                // Only accepted products are compared, case-sensitively. If "gems" comes first
                // without a price and then with one, the second is sold; if both are priced, the
                // first price stands.
                Log.Error($"The store's price list names '{entry.Identifier}' twice; the first is sold.");
            }
            else
            {
                products.Add(new StoreProduct(entry.Identifier, entry.Price));
            }
        }

        return products;
    }

    private sealed record PriceList(List<PriceEntry>? Products);

    /// <summary>
    /// These options do not enforce the non-nullable types, so a field absent from the JSON arrives
    /// as null and is caught by the check in Parse.
    /// </summary>
    private sealed record PriceEntry(string Identifier, string Price);
}

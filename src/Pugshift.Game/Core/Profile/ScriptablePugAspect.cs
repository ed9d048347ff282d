using System.Numerics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// A hat: its name is its identity in the owned set and the selection, and the translation key
/// of what the shop calls it. Its pictures are drawn at the pug's scale, centred on where they
/// sit on the pug (the top of the head, the middle of the neck).
/// </summary>
[Serializable]
public sealed class ScriptablePugAspect
{
    /// <summary>The hats' pictures have the pug's pixels a unit, so a hat fits the head it was drawn for.</summary>
    public const float PixelsPerUnit = 280f;

    public string Name = string.Empty;
    public string Description = string.Empty;
    public AspectFlags Flags = AspectFlags.None;
    public ResourcesObject HatSpriteReference = new();
    public ResourcesObject NecklaceSpriteReference = new();

    /// <summary>At most one entry per currency counts: the first.</summary>
    public PriceEntry[] Prices = [new(CurrencyType.Coin, 10), new(CurrencyType.PugCoin, 5), new(CurrencyType.PurpleCoin, 1)];

    public bool IsFree => Flags.HasFlag(AspectFlags.IsFree);

    public bool DoNotDisplay => Flags.HasFlag(AspectFlags.DoNotDisplay);

    public bool TryGetPrice(CurrencyType currency, out PriceEntry? price)
    {
        foreach (PriceEntry entry in Prices)
        {
            if (entry.Currency == currency)
            {
                price = entry;
                return true;
            }
        }

        price = null;
        return false;
    }

    /// <summary>The hat's picture, or null when the hat has none or it is missing.</summary>
    public Sprite? LoadHatSprite() => Load(HatSpriteReference);

    /// <summary>The necklace's picture, or null when the hat has none.</summary>
    public Sprite? LoadNecklaceSprite() => Load(NecklaceSpriteReference);

    public override string ToString() => Name;

    private static Sprite? Load(ResourcesObject reference) =>
        reference.Load<Sprite>() is { } picture
            ? Sprite.Create(picture.texture, picture.rect, new Vector2(0.5f, 0.5f), PixelsPerUnit)
            : null;
}

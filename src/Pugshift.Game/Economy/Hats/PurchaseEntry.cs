using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Economy.Hats;

/// <summary>One buy button of the hat shop: shown with its price while the hat on show is sold in its currency.</summary>
public sealed class PurchaseEntry
{
    public GameObject? Parent;
    public CurrencyType Currency;
    public Button? Button;
    public TextElement? PriceText;
}

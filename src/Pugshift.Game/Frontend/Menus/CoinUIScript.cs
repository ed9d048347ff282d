using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>
/// The main menu's balance: the profile's coins and purple coins, read every frame while the main
/// menu is the active scene, so a reset or a purchase shows at once (the text is rewritten only
/// when a balance changes).
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class CoinUIScript : Behaviour
{
    private ProfileSaveSystem? _save;
    private int _coins = -1;
    private int _purpleCoins = -1;

    public TextElement? CoinText { get; set; }

    /// <summary>The purple coins carried home, over all levels.</summary>
    public TextElement? PurpleCoinText { get; set; }

    protected override void Start() => _save = world.Find<ProfileSaveSystem>();

    protected override void Update()
    {
        if (_save?.ActiveProfile is not { } profile || SceneManager.GetActiveScene().name != GameManager.MainMenuScene)
        {
            return;
        }

        Write(CoinText, profile.GetCurrency(CurrencyType.Coin), ref _coins);
        Write(PurpleCoinText, profile.GetCurrency(CurrencyType.PurpleCoin), ref _purpleCoins);
    }

    private static void Write(TextElement? text, int amount, ref int shown)
    {
        if (text is not null && amount != shown)
        {
            text.text = amount.ToString(CultureInfo.InvariantCulture);
            shown = amount;
        }
    }
}

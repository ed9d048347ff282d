using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>
/// Gives HUD icons the level's own coin, so the counters show the world's coin (the steam works'
/// cog, the lab's flask) rather than one coin for every world. Each time the level's coins are
/// gathered, the icons (and the purple strip's slots among its children) take the picture of its
/// first gold or purple coin.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LevelCoinIcon : Behaviour
{
    private CoinManager? _coins;

    /// <summary>The images to give the coin's picture.</summary>
    public Image[] Icons { get; set; } = [];

    /// <summary>Purple coins' picture rather than gold's.</summary>
    public bool Purple { get; set; }

    protected override void OnEnable()
    {
        _coins ??= world.Find<CoinManager>();
        if (_coins is null)
        {
            return;
        }

        _coins.LevelCoinsChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        // The coin manager may be gone first when the scene unloads.
        if (_coins != null)
        {
            _coins.LevelCoinsChanged -= Refresh;
        }
    }

    private void Refresh()
    {
        foreach (Coin coin in _coins!.LevelCoins)
        {
            if ((coin is SpecialCoin) == Purple && coin.Sprite?.sprite is { } picture)
            {
                foreach (Image icon in Icons)
                {
                    icon.sprite = picture;
                }

                // Strip slots made while this was off show the coin they were made with.
                foreach (PurpleCoinDisplayElement slot in GetComponentsInChildren<PurpleCoinDisplayElement>(includeInactive: true))
                {
                    slot.GetComponent<Image>()!.sprite = picture;
                    slot.CollectedImage!.sprite = picture;
                }

                return;
            }
        }
    }
}

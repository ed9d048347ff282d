/*
 * Selects a balance in PlayerProfile, whose switches, like CurrencyText's, throw for a member
 * without a case.
 */
namespace Pugshift.Game.Core.Profile;

public enum CurrencyType
{
    Coin = 0,
    PurpleCoin = 1,
    PugCoin = 2,
}

namespace Pugshift.Game.Online.Achievements;

/// <summary>The game's own achievements; the values are fixed because the setup data refers to them.</summary>
public enum Achievement
{
    DieInTutorial = 0,
    SwitchDimension = 1,
    BeatLaboratory = 2,
    BeatPrehistoricDogs = 3,
    BeatSteamPoweredPups = 4,
    BeatMeowTopia = 5,
    PerfectRun = 6,
    BadKitty = 7,
    GoodKitty = 8,
    AllPurpleCoins = 9,
    HatWear = 10,
    Coins500 = 11,
    Coins1000 = 12,
    BuyHats = 13,
}

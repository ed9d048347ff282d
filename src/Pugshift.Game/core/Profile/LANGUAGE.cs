namespace Pugshift.Game.Core;

/// <summary>The game's languages; each name is also its language file's name, and the value is stored in the profile.</summary>
public enum LANGUAGE
{
    ENGLISH = 0,
    GERMAN = 1,
    FRENCH = 2,
    SPANISH = 3,
    PORTUGUESE = 4,
    CZECH = 5,
    ITALIAN = 6,
    HUNGARIAN = 7,
    LITHUANIAN = 8,
    POLISH = 9,
    RUSSIAN = 10,
    JAPANESE = 11,
    KOREAN = 12,
    CHINESESIMPLIFIED = 13,
    CHINESETRADITIONAL = 14,
}

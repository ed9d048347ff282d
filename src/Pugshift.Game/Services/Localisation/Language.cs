using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.Localisation;

/// <summary>The game's languages; each name is also its language file's name, and the value is stored in the profile.</summary>
public enum Language
{
    [StoredName("ENGLISH")]
    English = 0,
    [StoredName("GERMAN")]
    German = 1,
    [StoredName("FRENCH")]
    French = 2,
    [StoredName("SPANISH")]
    Spanish = 3,
    [StoredName("PORTUGUESE")]
    Portuguese = 4,
    [StoredName("CZECH")]
    Czech = 5,
    [StoredName("ITALIAN")]
    Italian = 6,
    [StoredName("HUNGARIAN")]
    Hungarian = 7,
    [StoredName("LITHUANIAN")]
    Lithuanian = 8,
    [StoredName("POLISH")]
    Polish = 9,
    [StoredName("RUSSIAN")]
    Russian = 10,
    [StoredName("JAPANESE")]
    Japanese = 11,
    [StoredName("KOREAN")]
    Korean = 12,
    [StoredName("CHINESESIMPLIFIED")]
    ChineseSimplified = 13,
    [StoredName("CHINESETRADITIONAL")]
    ChineseTraditional = 14,
}

using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// The player's one profile: progress, money, hats, statistics and settings, with the
/// operations every screen uses. Main thread only; nothing here saves by itself, callers
/// mark the profile dirty (<see cref="ProfileSaveSystem.MarkDirty"/>).
/// </summary>
public sealed class PlayerProfile
{
    private PlayerProfileData _data;

    public PlayerProfile(string profileName)
        : this(profileName, new PlayerProfileData())
    {
    }

    public PlayerProfile(string profileName, PlayerProfileData data)
    {
        ArgumentException.ThrowIfNullOrEmpty(profileName);
        ArgumentNullException.ThrowIfNull(data);
        ProfileName = profileName;
        _data = data;
    }

    /// <summary>Raised with the currency and its new balance.</summary>
    public event Action<CurrencyType, int>? CurrencyChanged;

    public event Action<int>? TotalSwitchesChanged;

    /// <summary>Raised after the worn hat changes, so every pug shown puts the new one on.</summary>
    public event Action? ActiveAspectChanged;

    /// <summary>Raised after the music or the effects volume is set, so the mixer follows.</summary>
    public event Action? VolumesChanged;

    /// <summary>Names the save file.</summary>
    public string ProfileName { get; }

    public float FMusicVolume
    {
        get => _data.MusicVolume;
        set
        {
            _data.MusicVolume = value;
            VolumesChanged?.Invoke();
        }
    }

    public float FSoundVolume
    {
        get => _data.SoundVolume;
        set
        {
            _data.SoundVolume = value;
            VolumesChanged?.Invoke();
        }
    }

    public Language CurrentLanguage
    {
        get => _data.CurrentLanguage;
        set => _data.CurrentLanguage = value;
    }

    public IReadOnlyCollection<string> HatsOwned => _data.HatsOwned;

    public int TotalGenericCoinsCollected
    {
        get => _data.TotalCoinsCollected;
        set => _data.TotalCoinsCollected = value;
    }

    public int TotalPurpleCoinsCollected
    {
        get => _data.TotalPurpleCoinsCollected;
        set => _data.TotalPurpleCoinsCollected = value;
    }

    public int TotalDeaths
    {
        get => _data.TotalDeaths;
        set => _data.TotalDeaths = value;
    }

    public int TotalJumps
    {
        get => _data.TotalJumps;
        set => _data.TotalJumps = value;
    }

    public float TotalDistance
    {
        get => _data.TotalDistance;
        set => _data.TotalDistance = value;
    }

    public int TotalSwitches
    {
        get => _data.TotalSwitches;
        set
        {
            _data.TotalSwitches = value;
            TotalSwitchesChanged?.Invoke(value);
        }
    }

    public PlayerProfileData GetPlayerProfileData() => _data;

    /// <summary>
    /// Starts over with default data; no events are raised. The granted store transactions stay:
    /// a restore after a reset must not pay the same purchase out again.
    /// </summary>
    public void ResetProfile()
    {
        SerializableHashSet<string> granted = _data.GrantedTransactions;
        _data = new PlayerProfileData { GrantedTransactions = granted };
    }

    public bool HasGrantedTransaction(string transactionId) => _data.GrantedTransactions.Contains(transactionId);

    public void AddGrantedTransaction(string transactionId) => _data.GrantedTransactions.Add(transactionId);

    public void RemoveGrantedTransaction(string transactionId) => _data.GrantedTransactions.Remove(transactionId);

    public float GetLevelProgress(LevelReference level) => _data.GetLevelData(level).FurthestDistance;

    public void SetLevelProgress(LevelReference level, float distance) => _data.GetLevelData(level).FurthestDistance = distance;

    public bool HasCompletedLevel(LevelReference level) => _data.GetLevelData(level).IsComplete();

    public bool HasCompletedLevelDeathless(LevelReference level) =>
        _data.GetLevelData(level).LevelState == SavedLevelState.CompletedNoDeaths;

    public bool HasUnlockedLevel(LevelReference level) => _data.GetLevelData(level).IsUnlocked;

    public void SetLevelUnlocked(LevelReference level) => _data.GetLevelData(level).IsUnlocked = true;

    public SavedLevelState GetLevelState(LevelReference level) => _data.GetLevelData(level).LevelState;

    public void SetLevelState(LevelReference level, SavedLevelState state) => _data.GetLevelData(level).LevelState = state;

    public bool HasCollectedCoin(LevelReference level, int coin) => _data.GetLevelData(level).PurpleCoinsCollected.Contains(coin);

    public int GetCurrency(CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.Coin => _data.Coins,
        CurrencyType.PurpleCoin => _data.PurpleCoins,
        CurrencyType.PugCoin => _data.PugCoins,
        _ => throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, null),
    };

    /// <summary>Adds (negative to spend) to the balance, then raises <see cref="CurrencyChanged"/>.</summary>
    public void AddCurrency(CurrencyType currencyType, int value)
    {
        switch (currencyType)
        {
            case CurrencyType.Coin:
                _data.Coins += value;
                break;
            case CurrencyType.PurpleCoin:
                _data.PurpleCoins += value;
                break;
            case CurrencyType.PugCoin:
                _data.PugCoins += value;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, null);
        }

        CurrencyChanged?.Invoke(currencyType, GetCurrency(currencyType));
    }

    public int GetSpentCurrency(CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.Coin => _data.SpentCoins,
        CurrencyType.PurpleCoin => _data.SpentPurpleCoins,
        CurrencyType.PugCoin => _data.SpentPugCoins,
        _ => throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, null),
    };

    public void AddSpentCurrency(CurrencyType currencyType, int value)
    {
        switch (currencyType)
        {
            case CurrencyType.Coin:
                _data.SpentCoins += value;
                break;
            case CurrencyType.PurpleCoin:
                _data.SpentPurpleCoins += value;
                break;
            case CurrencyType.PugCoin:
                _data.SpentPugCoins += value;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, null);
        }
    }

    public void AddOwnedAspect(ScriptablePugAspect aspect) => _data.HatsOwned.Add(aspect.Name);

    /// <summary>Owned when nameless (no hat), free (unless <paramref name="skipFreeCheck"/>), or bought.</summary>
    public bool AspectIsOwned(ScriptablePugAspect aspect, bool skipFreeCheck) =>
        string.IsNullOrEmpty(aspect.Name) || (!skipFreeCheck && aspect.IsFree) || _data.HatsOwned.Contains(aspect.Name);

    /// <summary>Wears the hat; null takes the hat off.</summary>
    public void SetActiveAspect(ScriptablePugAspect? aspect)
    {
        _data.SelectedHatId = aspect?.Name ?? string.Empty;
        ActiveAspectChanged?.Invoke();
    }

    /// <summary>The worn hat's name; empty for none. It may name a hat the catalogue no longer has.</summary>
    public string SelectedAspectName => _data.SelectedHatId ?? string.Empty;

    public bool IsAspectActive(ScriptablePugAspect aspect) => string.Equals(aspect.Name, _data.SelectedHatId, StringComparison.Ordinal);

    public bool IsUsingAspect() => !string.IsNullOrEmpty(_data.SelectedHatId);

    /// <summary>Finds the worn hat in the database, groups and hats in order; -1, -1 and null when none.</summary>
    public bool TryGetSelectedAspect(PugAspectDatabase database, out int configIndex, out int index, out ScriptablePugAspect? aspect)
    {
        if (IsUsingAspect())
        {
            for (int g = 0; g < database.Configurations.Count; g++)
            {
                IReadOnlyList<ScriptablePugAspect> hats = database.Configurations[g].Aspects;
                for (int h = 0; h < hats.Count; h++)
                {
                    if (string.Equals(hats[h].Name, _data.SelectedHatId, StringComparison.Ordinal))
                    {
                        (configIndex, index, aspect) = (g, h, hats[h]);
                        return true;
                    }
                }
            }
        }

        (configIndex, index, aspect) = (-1, -1, null);
        return false;
    }

    /// <summary>Raises the switch total, the three balances, the volumes and the worn hat, so displays, pugs and the mixer show replaced data.</summary>
    public void Refresh()
    {
        TotalSwitchesChanged?.Invoke(TotalSwitches);
        VolumesChanged?.Invoke();
        CurrencyChanged?.Invoke(CurrencyType.Coin, _data.Coins);
        CurrencyChanged?.Invoke(CurrencyType.PurpleCoin, _data.PurpleCoins);
        CurrencyChanged?.Invoke(CurrencyType.PugCoin, _data.PugCoins);
        ActiveAspectChanged?.Invoke();
    }
}

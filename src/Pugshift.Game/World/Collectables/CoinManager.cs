using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.World.Collectables;

/// <summary>
/// The level's coin book-keeping, a service of the gameplay scene: which coins the level has,
/// which were taken in this run, which are safe behind the last checkpoint, and which a retry
/// puts back. Purple coins are known by their index in x order; those the profile already holds
/// count as taken and stay hidden. The profile's coin saver reads it at completion.
/// </summary>
public sealed class CoinManager : Behaviour, IRunCoinTally
{
    private readonly List<Coin> _levelCoins = [];
    private readonly List<SpecialCoin> _levelPurpleCoins = [];
    private readonly List<Coin> _coinsCollected = [];
    private readonly List<Coin> _coinsBanked = [];
    private readonly List<SpecialCoin> _purpleCoinsCollected = [];
    private readonly List<SpecialCoin> _purpleCoinsBanked = [];

    [SerializeField]
    private GameManager? _gameManager;

    private PlayerRespawn? _respawn;
    private ProfileSaveSystem? _save;

    /// <summary>Raised with the number of gold coins taken in this run.</summary>
    public event Action<int>? GoldCoinChanged;

    /// <summary>Raised with the number of purple coins that count as taken in this run.</summary>
    public event Action<int>? PurpleCoinChanged;

    /// <summary>Raised when the level's coin lists have been rebuilt.</summary>
    public event Action? LevelCoinsChanged;

    public GameManager? GameManager
    {
        get => _gameManager;
        set => _gameManager = value;
    }

    public LevelConfiguration? CurrentLevelConfiguration { get; private set; }

    public IReadOnlyList<Coin> LevelCoins => _levelCoins;

    /// <summary>The level's purple coins by x; a coin's index here is its identity in the profile.</summary>
    public IReadOnlyList<SpecialCoin> LevelPurpleCoins => _levelPurpleCoins;

    public IReadOnlyList<Coin> CoinsCollected => _coinsCollected;

    public IReadOnlyList<SpecialCoin> PurpleCoinsCollected => _purpleCoinsCollected;

    int IRunCoinTally.CollectedCoinCount => _coinsCollected.Count;

    IEnumerable<int> IRunCoinTally.CollectedPurpleCoinIndices => CollectedCoinsIndexes;

    /// <summary>The level index of each purple coin counted as taken, in the order they were counted.</summary>
    public int[] CollectedCoinsIndexes => [.. _purpleCoinsCollected.Select(c => _levelPurpleCoins.IndexOf(c))];

    /// <summary>Whether purple coin <paramref name="index"/> counts as taken; false for an index the level does not have.</summary>
    public bool CollectedCoinAtIndex(int index) =>
        index >= 0 && index < _levelPurpleCoins.Count && _purpleCoinsCollected.Contains(_levelPurpleCoins[index]);

    public void OnGoldCoinCollected(Coin coin)
    {
        _coinsCollected.Add(coin);
        GoldCoinChanged?.Invoke(_coinsCollected.Count);
    }

    public void OnPurpleCoinCollected(SpecialCoin coin)
    {
        _purpleCoinsCollected.Add(coin);
        PurpleCoinChanged?.Invoke(_purpleCoinsCollected.Count);
    }

    /// <summary>A new checkpoint: what was taken so far is kept by a retry from it.</summary>
    public void BankAll()
    {
        _purpleCoinsBanked.Clear();
        _purpleCoinsBanked.AddRange(_purpleCoinsCollected);
        _coinsBanked.Clear();
        _coinsBanked.AddRange(_coinsCollected);
    }

    /// <summary>The purple coins of the level the active profile already holds, in index order.</summary>
    public IEnumerable<SpecialCoin> GetProfileCollectedCoins()
    {
        if (CurrentLevelConfiguration is not { } level || _save?.ActiveProfile is not { } profile)
        {
            yield break;
        }

        LevelReference reference = level.GetReference();
        for (int i = 0; i < _levelPurpleCoins.Count; i++)
        {
            if (profile.HasCollectedCoin(reference, i))
            {
                yield return _levelPurpleCoins[i];
            }
        }
    }

    public void ResetPurpleCoins(bool fullReset)
    {
        _purpleCoinsCollected.Clear();
        if (fullReset)
        {
            _purpleCoinsBanked.Clear();
        }
        else
        {
            _purpleCoinsCollected.AddRange(_purpleCoinsBanked);
        }

        foreach (SpecialCoin held in GetProfileCollectedCoins())
        {
            if (!_purpleCoinsCollected.Contains(held))
            {
                _purpleCoinsCollected.Add(held);
            }
        }

        foreach (SpecialCoin coin in _levelPurpleCoins)
        {
            if (_purpleCoinsCollected.Contains(coin))
            {
                coin.gameObject.SetActive(false);
            }
            else
            {
                coin.ResetCoin();
            }
        }

        PurpleCoinChanged?.Invoke(_purpleCoinsCollected.Count);
    }

    public void ResetCoins(bool fullReset)
    {
        _coinsCollected.Clear();
        if (fullReset)
        {
            _coinsBanked.Clear();
        }
        else
        {
            _coinsCollected.AddRange(_coinsBanked);
        }

        foreach (Coin coin in _levelCoins)
        {
            if (coin.Collected && coin is not SpecialCoin && !_coinsCollected.Contains(coin))
            {
                coin.ResetCoin();
            }
        }

        GoldCoinChanged?.Invoke(_coinsCollected.Count);
    }

    protected override void Awake()
    {
        ProvideService<CoinManager>();
        _save = world.Find<ProfileSaveSystem>();
        if (_gameManager is null)
        {
            Log.Error($"{nameof(CoinManager)} on '{name}' has no game manager; coins are not counted into the run.");
        }
    }

    protected override void OnEnable()
    {
        if (_gameManager is null)
        {
            return;
        }

        // The game manager made its respawn in its own Awake, before this one's (same object, added first).
        _respawn = _gameManager.Respawn;
        _gameManager.LevelLoaded += LevelInit;
        _gameManager.OnPlayerRetriedLevelFromCheckpoint += RetriedFromCheckpoint;
        _gameManager.OnPlayerRetriedLevelFromStart += RetriedFromStart;
        _gameManager.CollectAllRequested += CollectAll;
        if (_respawn is not null)
        {
            _respawn.OnPlayerTriggeredCheckpoint += BankAll;
        }
    }

    protected override void OnDisable()
    {
        if (_gameManager != null)
        {
            _gameManager.LevelLoaded -= LevelInit;
            _gameManager.OnPlayerRetriedLevelFromCheckpoint -= RetriedFromCheckpoint;
            _gameManager.OnPlayerRetriedLevelFromStart -= RetriedFromStart;
            _gameManager.CollectAllRequested -= CollectAll;
        }

        if (_respawn is not null)
        {
            _respawn.OnPlayerTriggeredCheckpoint -= BankAll;
        }
    }

    private void LevelInit(LevelConfiguration level, LevelSceneData sceneData, bool isReset)
    {
        if (isReset)
        {
            return;
        }

        CurrentLevelConfiguration = level;
        _levelCoins.Clear();
        _levelPurpleCoins.Clear();
        if (sceneData.Bake is { } bake)
        {
            _levelCoins.AddRange(bake.GetComponentsInChildren<Coin>(includeInactive: true));
            // A stable sort: purple coins at the same x keep the map's order.
            _levelPurpleCoins.AddRange(_levelCoins.OfType<SpecialCoin>().OrderBy(c => c.transform.position.X));
        }

        LevelCoinsChanged?.Invoke();
        ResetPurpleCoins(true);
    }

    private void RetriedFromCheckpoint()
    {
        ResetPurpleCoins(false);
        ResetCoins(false);
    }

    private void RetriedFromStart()
    {
        ResetPurpleCoins(true);
        ResetCoins(true);
    }

    /// <summary>The designers' completion shortcut takes every coin still waiting (the profile's purple coins are already counted).</summary>
    private void CollectAll()
    {
        foreach (Coin coin in _levelCoins.ToArray())
        {
            bool counted = coin is SpecialCoin purple ? _purpleCoinsCollected.Contains(purple) : _coinsCollected.Contains(coin);
            if (!coin.Collected && !counted && coin.gameObject.activeInHierarchy)
            {
                coin.Collect();
            }
        }
    }
}

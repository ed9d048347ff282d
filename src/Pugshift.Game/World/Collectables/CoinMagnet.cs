using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Player.PowerUps;

namespace Pugshift.Game.World.Collectables;

/// <summary>
/// The coin magnet's pull: while the pug's magnet runs, every coin waiting within
/// <see cref="Radius"/> of it is caught, flies to the pug and is collected on arrival. A caught
/// coin arrives even if the magnet ends on its way; a respawn lets go of them all, back to their places.
/// </summary>
public sealed class CoinMagnet : Behaviour
{
    /// <summary>How far the magnet reaches, in world units.</summary>
    public const float Radius = 3f;

    /// <summary>Units a second a caught coin flies: faster than the pug at its fastest.</summary>
    public const float PullSpeed = 20f;

    /// <summary>A caught coin this close to the pug is taken.</summary>
    public const float CatchDistance = 0.3f;

    private readonly List<Coin> _caught = [];
    private CoinManager? _coins;
    private PowerUpManager? _powerUps;
    private PlayerAliveState? _alive;
    private PlayerRespawn? _respawn;
    private Action<GameObject>? _letGo;

    /// <summary>The pug the coins fly to.</summary>
    public GameObject? Player { get; set; }

    public IReadOnlyList<Coin> Caught => _caught;

    protected override void Start()
    {
        _coins = world.Find<CoinManager>();
        _powerUps = Player?.GetComponent<PowerUpManager>();
        _alive = Player?.GetComponent<PlayerAliveState>();
        _respawn = world.Find<GameManager>()?.Respawn;
        _letGo = _ => LetGo();
        if (_respawn is not null)
        {
            _respawn.PlayerReset += _letGo;
        }
    }

    protected override void OnDestroy()
    {
        if (_respawn is not null)
        {
            _respawn.PlayerReset -= _letGo;
        }
    }

    /// <summary>In the physics steps, as the pug moves: what the magnet takes is the same at any frame rate.</summary>
    protected override void FixedUpdate()
    {
        if (Player is null || _coins is null || _powerUps is null)
        {
            return;
        }

        Vector3 pug = Player.transform.position;
        // A dead pug's magnet, still running until the respawn, catches nothing.
        if (_powerUps.IsRunning(PowerUpType.CoinMagnet) && _alive is not { State: not AliveState.Alive })
        {
            IReadOnlyList<Coin> coins = _coins.LevelCoins;
            for (int i = 0; i < coins.Count; i++)
            {
                Coin coin = coins[i];
                if (!coin.Collected && coin.gameObject.activeInHierarchy && !_caught.Contains(coin) && Flat(coin.transform.position - pug).Length() <= Radius)
                {
                    _caught.Add(coin);
                }
            }
        }

        float step = PullSpeed * Time.deltaTime;
        for (int i = _caught.Count - 1; i >= 0; i--)
        {
            Coin coin = _caught[i];
            if (coin == null || coin.Collected)
            {
                _caught.RemoveAt(i);
                continue;
            }

            Vector3 to = pug - coin.transform.position;
            to.Z = 0f;
            if (to.Length() <= step + CatchDistance)
            {
                _caught.RemoveAt(i);
                coin.Collect();
                continue;
            }

            coin.transform.position += Vector3.Normalize(to) * step;
        }
    }

    /// <summary>A coin caught but not yet taken goes back to its place: the retry only puts back coins that were taken.</summary>
    private void LetGo()
    {
        foreach (Coin coin in _caught)
        {
            if (coin != null && !coin.Collected)
            {
                coin.transform.position = coin.StartPosition;
            }
        }

        _caught.Clear();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

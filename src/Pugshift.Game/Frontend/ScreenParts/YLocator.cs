using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Player.Template;

namespace Pugshift.Game.Frontend.ScreenParts;

/// <summary>
/// Follows the player's height, keeping its own x, until the player touches its trigger; from
/// then on it stays at the height of that touch (a marker or catcher that waits for the pug
/// level with it). Enabling it again lets it follow again. Runs after the pug moved.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class YLocator : Behaviour, ITriggerHandler2D
{
    [SerializeField]
    private GameObject? _player;

    /// <summary>The player; looked up by its tag while not known.</summary>
    public GameObject? Player
    {
        get => _player;
        set => _player = value;
    }

    public bool Locked { get; private set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(PlayerTemplate.Name))
        {
            Locked = true;
        }
    }

    protected override void OnEnable() => Locked = false;

    protected override void Update()
    {
        if (Locked)
        {
            return;
        }

        if (_player != null)
        {
            transform.position = new Vector3(transform.position.X, _player.transform.position.Y, 0f);
        }
        else
        {
            _player = GameObject.FindWithTag(PlayerTemplate.Name);
        }
    }
}

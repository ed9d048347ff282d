/*
 * Puts the pug's movement, alive state, body and collider behind one interface, so a run can set
 * the kill height, revive, freeze or launch the pug without handling the parts. Those calls go
 * through Bind first, and a part the object lacks is skipped. Deaths travel the other way: the
 * alive state's OnPlayerFailed is passed on as Died.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;

namespace Pugshift.Game.Player.Run;

/// <summary>The pug as the level run drives it: its movement, alive state, body and collider together.</summary>
public sealed class RunPlayer : Behaviour, IRunPlayer
{
    private MovementController? _movement;
    private PlayerAliveState? _alive;
    private Rigidbody2D? _body;
    private BoxCollider2D? _box;

    public event Action? Died;

    public GameObject PlayerObject => gameObject;

    public void SetKillHeight(float killY)
    {
        Bind();
        if (_alive is not null)
        {
            _alive.KillYValue = killY;
        }
    }

    public void Revive()
    {
        Bind();
        if (_body is not null)
        {
            _body.bodyType = RigidbodyType2D.Dynamic;
        }

        _alive?.SetAlive();
        _alive?.PugVisual?.SetActive(true);
        if (_movement is not null)
        {
            _movement.enabled = true;
        }

        if (_box is not null)
        {
            _box.enabled = true;
        }
    }

    public void Freeze()
    {
        Bind();
        _alive?.SetUnset();
        _movement?.SetFreezeState(true);
    }

    public void JumpFromPortal()
    {
        Bind();
        _movement?.JumpFromPortal();
    }

    protected override void Awake() => Bind();

    protected override void OnDestroy()
    {
        // Still null if Bind never found an alive state, and then no handler was added.
        if (_alive is not null)
        {
            _alive.OnPlayerFailed -= RaiseDied;
        }
    }

    // The run may call in before the player object was first activated, so parts are found on demand.
    private void Bind()
    {
        // The alive state stands for the whole set: once it is found nothing is looked up again,
        // so RaiseDied is subscribed only once however often Bind runs.
        if (_alive is not null)
        {
            return;
        }

        _movement = GetComponent<MovementController>();
        _alive = GetComponent<PlayerAliveState>();
        _body = GetComponent<Rigidbody2D>();
        _box = GetComponent<BoxCollider2D>();
        if (_alive is not null)
        {
            _alive.OnPlayerFailed += RaiseDied;
        }
    }

    private void RaiseDied() => Died?.Invoke();
}

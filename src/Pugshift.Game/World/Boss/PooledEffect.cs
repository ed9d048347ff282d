using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.World.Pooling;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// A short effect taken from the pool (a missile's burst, a laser's spark): it grows and fades
/// over its life and goes back to the pool by itself when that is over, on game time.
/// </summary>
public sealed class PooledEffect : Behaviour
{
    public float Lifetime = 0.5f;

    public float StartScale = 0.5f;

    public float EndScale = 1.2f;

    private bool _gather;
    private float _age;
    private Vector3 _from;
    private ShotLook? _look;

    /// <summary>How far through its life the effect is, 0 to 1.</summary>
    public float Progress => Lifetime > 0f ? Math.Clamp(_age / Lifetime, 0f, 1f) : 1f;

    /// <summary>Becomes a child of <paramref name="parent"/> where it stands and is drawn into its origin over its life (charging sparks gathering into the emitter).</summary>
    public void GatherInto(Transform parent)
    {
        transform.SetParent(parent, worldPositionStays: true);
        _from = transform.localPosition;
        _gather = true;
    }

    protected override void Awake() => _look = GetComponent<ShotLook>();

    protected override void OnEnable()
    {
        _age = 0f;
        Show();
    }

    // The next lender decides afresh whether it gathers.
    protected override void OnDisable() => _gather = false;

    protected override void FixedUpdate()
    {
        _age += Time.deltaTime;
        if (_age >= Lifetime)
        {
            PoolingManager.Return(world, gameObject);
        }
    }

    protected override void Update() => Show();

    private void Show()
    {
        float t = Progress;
        float scale = StartScale + ((EndScale - StartScale) * t);
        transform.localScale = new Vector3(scale, scale, 1f);
        if (_gather)
        {
            transform.localPosition = _from * (1f - t);
        }

        if (_look is not null)
        {
            _look.Fade = 1f - (t * t);
        }
    }
}

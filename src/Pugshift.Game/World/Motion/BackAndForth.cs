using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.World.Motion;

/// <summary>
/// Moves its object from where it starts <see cref="Range"/> units along <see cref="Direction"/>
/// and back, at <see cref="Speed"/> units a second, for ever. Its place is worked out from the
/// game time it has run (never added up step by step), in the fixed steps since what it carries
/// may kill; it holds still while a switch freezes the world, and every retry starts it again
/// from its first place, so each attempt meets it the same way.
/// </summary>
[UpdateOrder(UpdatePhase.Movement)]
public sealed class BackAndForth : Behaviour
{
    public Vector2 Direction = Vector2.UnitX;

    public float Speed = 1f;

    public float Range = 1f;

    private Vector3 _origin;
    private float _seconds;
    private DimensionState? _dimension;
    private GameManager? _gameManager;

    /// <summary>How far along its way it is, 0 to <see cref="Range"/>, after <paramref name="seconds"/>.</summary>
    public static float DistanceAt(float seconds, float speed, float range)
    {
        if (!(range > 0f) || !(speed > 0f))
        {
            return 0f;
        }

        float travelled = (seconds * speed) % (2f * range);
        return travelled <= range ? travelled : (2f * range) - travelled;
    }

    /// <summary>Back at the first place, counting from now.</summary>
    public void Restart()
    {
        _seconds = 0f;
        transform.position = _origin;
    }

    protected override void Start()
    {
        _origin = transform.position;
        _dimension = DimensionState.Of(world);
        _gameManager = world.Find<GameManager>();
        if (_gameManager is not null)
        {
            _gameManager.LevelLoaded += LevelLoaded;
        }
    }

    protected override void OnDestroy()
    {
        if (_gameManager != null)
        {
            _gameManager.LevelLoaded -= LevelLoaded;
        }
    }

    protected override void FixedUpdate()
    {
        if (_dimension!.Switching)
        {
            return;
        }

        _seconds += Time.deltaTime;
        Vector2 way = Direction.LengthSquared() > 0f ? Vector2.Normalize(Direction) : Vector2.Zero;
        float along = DistanceAt(_seconds, Speed, Range);
        transform.position = _origin + new Vector3(way * along, 0f);
    }

    private void LevelLoaded(LevelConfiguration levelConfiguration, LevelSceneData sceneData, bool isReset)
    {
        if (isReset)
        {
            Restart();
        }
    }
}

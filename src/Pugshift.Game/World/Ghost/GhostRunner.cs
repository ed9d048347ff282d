using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.Template;

namespace Pugshift.Game.World.Ghost;

/// <summary>
/// The level's ghost: a translucent pug running the best completed run beside the player, one
/// recorded position per physics step of play, from the start again at every retry. Shown when
/// the profile's setting is on and the level has a ghost of its current map.
/// </summary>
public sealed class GhostRunner : Behaviour
{
    public const string ObjectName = "GhostPug";

    /// <summary>See-through enough never to pass for the player.</summary>
    /// <summary>In front of the ground's layers and just behind the pug (z -0.15).</summary>
    public const float Depth = -0.1f;

    public static readonly Color Tint = new(0.75f, 0.9f, 1f, 0.4f);

    private GameManager? _game;
    private GhostRun? _run;
    private int _step;

    /// <summary>The ghost pug; null while the level has no ghost shown.</summary>
    public GameObject? Pug { get; private set; }

    public GhostRun? Run => _run;

    protected override void Start()
    {
        _game = world.Find<GameManager>();
        if (_game is not null)
        {
            _game.LevelLoaded += LevelLoaded;
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.LevelLoaded -= LevelLoaded;
        }
    }

    protected override void FixedUpdate()
    {
        if (_run is null || Pug is null || _game is not { State: GameManager.GameState.Playing })
        {
            return;
        }

        // Each position was taken before its step moved the pug: the next one is where this step leaves it.
        bool running = _step + 1 < _run.Positions.Count;
        Pug.SetActive(running);
        if (running)
        {
            Vector2 p = _run.Positions[++_step];
            Pug.transform.position = new Vector3(p.X, p.Y - (PlayerTemplate.BodySize.Y / 2f), Depth);
        }
    }

    private void LevelLoaded(LevelConfiguration level, LevelSceneData data, bool isReset)
    {
        _step = 0;
        if (isReset)
        {
            return;
        }

        bool wanted = world.Find<ProfileSaveSystem>()?.ActiveProfile.GetPlayerProfileData().ShowGhost ?? true;
        _run = wanted ? GhostStore.Load(level.GetReference(), GhostStore.MapHash(level.SceneName)) : null;
        if (_run is null)
        {
            if (Pug is not null)
            {
                Destroy(Pug);
                Pug = null;
            }

            return;
        }

        Pug ??= MakePug();
        Pug.SetActive(false);
    }

    private GameObject MakePug()
    {
        var pug = new GameObject(ObjectName);
        pug.transform.SetParent(transform, worldPositionStays: false);
        SkeletonRenderer look = pug.AddComponent<SkeletonRenderer>();
        look.skeletonPath = PlayerTemplate.PugSkeleton;
        look.initialSkin = PlayerTemplate.PugSkin;
        look.initialClip = PugAnimationController.Running;
        look.color = Tint;
        look.sortingOrder = 9;
        return pug;
    }
}

using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.World.Hazards;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// The in-level progress bar: how far the pug has run, the furthest point reached before (a
/// second, dimmer fill, full once the level is completed), a mark per checkpoint, and the fill in
/// the current dimension's colour. It lives in the playing view, which first opens once the pug
/// has spawned, so a spawn it missed is taken up when it starts.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class ProgressBar : Behaviour
{
    public const string MissingSlider = "Progress Bar missing slider component";

    public Slider? Slider;
    public Image? Fill;
    public Image? FurthestFill;
    public Slider? FurthestMarker;

    /// <summary>The fill in dimension A, and in B.</summary>
    public Color LightColor = Color.White;
    public Color DarkColor = Color.Black;
    public Color FarthestDistanceColor = Color.White.WithAlpha(0.35f);

    /// <summary>The checkpoint mark copied along <see cref="Track"/>, anchored by its x.</summary>
    public GameObject? CheckpointBase;
    public RectTransform? Track;

    private readonly List<LevelCheckpoint> _checkpoints = [];
    private readonly List<GameObject> _marks = [];
    private LevelManager? _levels;
    private GameManager? _game;
    private DimensionState? _dimension;
    private LevelConfiguration? _level;
    private SavedLevelData? _saved;
    private float _levelLength;

    /// <summary>The level's checkpoints, found under every loaded scene as the pug spawned.</summary>
    public IReadOnlyList<LevelCheckpoint> CheckpointsInLevel => _checkpoints;

    public IReadOnlyList<GameObject> CheckpointMarks => _marks;

    /// <summary>Places the furthest-point fill: full for a completed level, else the saved furthest point or <paramref name="furthestPoint"/> once the run has passed it.</summary>
    public void SetFurthestPoint(float furthestPoint)
    {
        if (FurthestFill is not null)
        {
            FurthestFill.color = FarthestDistanceColor;
        }

        if (FurthestMarker is null)
        {
            return;
        }

        if (_saved?.IsComplete() == true)
        {
            FurthestMarker.value = 1f;
            return;
        }

        float saved = _levelLength > 0f ? Math.Clamp((_saved?.FurthestDistance ?? 0f) / _levelLength, 0f, 1f) : 0f;
        FurthestMarker.value = Math.Max(saved, furthestPoint);
    }

    /// <summary>Every object of the scene is awake by now; the pug may already be out of the portal.</summary>
    protected override void Start()
    {
        _levels = world.Find<LevelManager>();
        _game = world.Find<GameManager>();
        _dimension = DimensionState.Of(world);
        _dimension.DimensionChanged += DimensionChanged;
        DimensionChanged(_dimension.Dimension);
        if (_levels is null)
        {
            return;
        }

        _levels.OnPlayerSpawned += PlayerSpawned;
        if (_levels.Player is { activeSelf: true } player && _levels.ActiveSceneData is not null)
        {
            PlayerSpawned(player);
        }
    }

    protected override void OnDestroy()
    {
        if (_levels != null)
        {
            _levels.OnPlayerSpawned -= PlayerSpawned;
        }

        if (_dimension is not null)
        {
            _dimension.DimensionChanged -= DimensionChanged;
        }
    }

    protected override void Update()
    {
        if (_game is not { State: GameManager.GameState.Playing } || Slider is null || _levelLength <= 0f)
        {
            return;
        }

        float furthestPoint = Math.Clamp(_game.DistanceRun / _levelLength, 0f, 1f);
        Slider.value = furthestPoint;
        if (_level is { IsTutorial: false })
        {
            SetFurthestPoint(furthestPoint);
        }
    }

    private void PlayerSpawned(GameObject player)
    {
        _level = _levels?.ActiveLevelConfiguration ?? _levels?.ActiveSceneData?.Configuration;
        _saved = _level is null ? null : SavedProgress.Level(SavedProgress.Profile(world), _level);
        _levelLength = _game?.GetLevelLength() ?? 0f;
        Slider?.gameObject.SetActive(true);
        FurthestMarker?.gameObject.SetActive(true);

        if (Slider is null)
        {
            Log.Error(MissingSlider);
        }
        else
        {
            SetColour(Fill, _dimension?.Dimension == WorldDimension.B ? DarkColor : LightColor);
            Slider.value = _saved?.IsComplete() == true ? 1f : 0f;
        }

        SetColour(FurthestFill, FarthestDistanceColor);
        if (_level is { IsTutorial: false })
        {
            SetFurthestPoint(0f);
        }

        FindCheckpoints();
        PlaceMarks();
    }

    private void FindCheckpoints()
    {
        _checkpoints.Clear();
        for (int i = 0; i < SceneManager.sceneCount; i++)
        {
            foreach (GameObject root in SceneManager.GetSceneAt(i).GetRootGameObjects())
            {
                _checkpoints.AddRange(root.GetComponentsInChildren<LevelCheckpoint>(includeInactive: true));
            }
        }
    }

    /// <summary>A mark per checkpoint at its share of the way from the level's start to its end.</summary>
    private void PlaceMarks()
    {
        foreach (GameObject mark in _marks)
        {
            Destroy(mark);
        }

        _marks.Clear();
        LevelSceneData? data = _levels?.ActiveSceneData;
        if (CheckpointBase is null || Track is null || data?.LevelStart is not { } start || data.LevelEnd is not { } end || _levelLength <= 0f)
        {
            return;
        }

        foreach (LevelCheckpoint checkpoint in _checkpoints)
        {
            float at = Math.Clamp((checkpoint.Position.X - start.position.X) / (end.position.X - start.position.X), 0f, 1f);
            GameObject mark = Instantiate(CheckpointBase, Track.transform);
            RectTransform rect = mark.GetComponent<RectTransform>()!;
            rect.anchorMin = new Vector2(at, 0.5f);
            rect.anchorMax = new Vector2(at, 0.5f);
            rect.anchoredPosition = Vector2.Zero;
            mark.SetActive(true);
            _marks.Add(mark);
        }
    }

    private void DimensionChanged(WorldDimension dimension) => SetColour(Fill, dimension == WorldDimension.B ? DarkColor : LightColor);

    private static void SetColour(Image? image, Color colour)
    {
        if (image is not null)
        {
            image.color = colour;
        }
    }
}

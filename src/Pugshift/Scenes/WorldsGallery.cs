using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Parallax;
using Pugshift.Game.World.View;

namespace Pugshift.Scenes;

/// <summary>
/// Pages through the worlds gallery on the camera it sits on: each page is built on entry and
/// destroyed on leaving, with the world's dimension announced first, so every look starts as a
/// level in that dimension starts. The art pages pan the camera so the layers move at their rates.
/// </summary>
internal sealed class WorldsGallery : Behaviour
{
    public const float PageSeconds = 4f;

    /// <summary>Camera speed on the art pages, units per second.</summary>
    public const float PanSpeed = 1.5f;

    /// <summary>The map shown on every spot page, outside the level catalogue.</summary>
    public const string SpotMap = "gallery/WorldSpot.tmj";

    private static readonly (string World, WorldDimension Dimension, bool Spot)[] Pages =
        [.. WorldArt.Worlds.SelectMany(w => new[] { (w, WorldDimension.A, false), (w, WorldDimension.A, true), (w, WorldDimension.B, false), (w, WorldDimension.B, true) })];

    private TiledMap? _spot;
    private GameObject? _page;
    private CameraFollowPlayer? _follow;
    private int _index = -1;
    private float _shownFor;
    private bool _switchPending;

    public static int PageCount => Pages.Length;

    protected override void Start()
    {
        string? path = ContentRoot.ResolveFile(SpotMap);
        if (path is null)
        {
            Log.Error($"Worlds gallery: the spot map '{SpotMap}' is missing; the spot pages are left out.");
        }
        else
        {
            _spot = TiledMapReader.ReadFile(path);
        }

        Show(0);
    }

    protected override void Update()
    {
        if (_switchPending)
        {
            // The page's ground has taken its start look by now; shared ground shows B's art after a switch.
            _switchPending = false;
            DimensionState.Of(EngineRuntime.Current).SwitchAtOnce(Pages[_index].Dimension);
        }

        _shownFor += Time.deltaTime;
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.UpArrow))
        {
            Show(_index + 1);
        }
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.DownArrow))
        {
            Show(_index - 1);
        }
        else if (_shownFor >= PageSeconds)
        {
            Show(_index + 1);
        }
        else if (!Pages[_index].Spot)
        {
            transform.position += new Vector3(PanSpeed * Time.deltaTime, 0f, 0f);
        }
    }

    private void Show(int index)
    {
        int next = ((index % Pages.Length) + Pages.Length) % Pages.Length;
        if (Pages[next].Spot && _spot is null)
        {
            next = (next + (index < _index ? -1 : 1) + Pages.Length) % Pages.Length;
        }

        if (_follow is not null)
        {
            Destroy(_follow);
            _follow = null;
        }

        if (_page is not null)
        {
            // Off at once, so the old page is neither drawn nor told of the next page's dimension.
            _page.SetActive(false);
            Destroy(_page);
        }

        _index = next;
        _shownFor = 0f;
        (string world, WorldDimension dimension, bool spot) = Pages[next];
        DimensionState.Of(EngineRuntime.Current).Announce(dimension);
        Camera camera = GetComponent<Camera>()!;
        _page = spot ? WorldPages.Spot(_spot!, world, camera) : WorldPages.Art(world, dimension, camera);
        if (spot)
        {
            _follow = gameObject.AddComponent<CameraFollowPlayer>();
        }

        _switchPending = spot && dimension == WorldDimension.B;

        Log.Info($"Worlds gallery: page {next + 1}/{Pages.Length}, {world} {dimension} {(spot ? "spot" : "art")}.");
    }
}

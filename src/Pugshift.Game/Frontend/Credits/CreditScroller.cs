using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.SceneLoading;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.Frontend.Credits;

/// <summary>
/// Plays the credits music and rolls the credits up the screen after the opening block; any key,
/// click or touch, or the roll's end passing the top of the screen, goes back to the main menu,
/// once, through the scene loader and its loading cover.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class CreditScroller : Behaviour
{
    public const string Playlist = "CREDITS";
    public const float Speed = 100f;
    public const float ScreenMargin = 20f;

    /// <summary>The scrolling content.</summary>
    public RectTransform? Roll;

    /// <summary>A child of <see cref="Roll"/> at its bottom: once it is above the screen, the roll is over.</summary>
    public Transform? AnchorPoint;

    /// <summary>The block that rises first; the roll follows once the block's end is on screen.</summary>
    public NameSwapper? Opening;

    private Canvas? _canvas;

    /// <summary>True until the way back to the main menu has been taken.</summary>
    public bool Switching { get; private set; } = true;

    protected override void Start()
    {
        _canvas = GetComponentInParent<Canvas>();
        world.Find<SoundManager>()?.PlayPlaylist(Playlist);
    }

    protected override void Update()
    {
        if (!Switching)
        {
            return;
        }

        if (AnyPress() || RollEnded())
        {
            Switching = false;
            world.Get<SceneLoader>().LoadScene(GameManager.MainMenuScene);
            return;
        }

        if (Roll is not null && OpeningOnScreen())
        {
            Roll.anchoredPosition += new Vector2(0f, Speed * Time.deltaTime);
        }
    }

    private bool OpeningOnScreen() => Opening is null || Opening.Done || Opening.AnchorPoint is not { } end || end.position.Y >= 0f;

    private bool RollEnded()
    {
        float scale = _canvas?.scaleFactor ?? 1f;
        return AnchorPoint is null || AnchorPoint.position.Y > Screen.height + (ScreenMargin * scale);
    }

    private static bool AnyPress()
    {
        if (Input.anyKeyDown)
        {
            return true;
        }

        for (int i = 0; i < Input.touchCount; i++)
        {
            if (Input.GetTouch(i).phase == TouchPhase.Began)
            {
                return true;
            }
        }

        return false;
    }
}

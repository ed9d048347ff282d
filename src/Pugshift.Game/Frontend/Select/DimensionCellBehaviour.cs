/*
 * Keeps a pool of level cells and fills it for one dimension at a time. Setup takes a free cell
 * for each level that is not a tutorial, makes more when the pool runs out and hides what is left
 * over; Recycle frees the cells again, so it has to run before the next Setup or the old cells
 * still count as used. SetIsActive starts or stops the background separately from the cells. Each
 * tracked cell reports its taps to CellClicked, which selects, buys or plays depending on the
 * cell's state.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tweening;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Color = Pugshift.Engine.Core.Color;

namespace Pugshift.Game.Frontend.Select;

/// <summary>
/// One page of the level screen: a grid of level cells for one dimension (tutorials get none),
/// reusing its cells from page to page, and the dimension's background while it is the page in
/// view. A tap on a cell selects it; a tap on the selected cell buys a locked level or plays it.
/// </summary>
public sealed class DimensionCellBehaviour : ListScrollerCellView
{
    public const string SurePurchaseKey = "SURE_PURCHASE_LEVEL";
    public const float BackgroundFadeSeconds = 0.6f;

    /// <summary>
    /// Copied only when the pool has no free cell, and must be set by then.
    /// </summary>
    public LevelCellBehaviour? LevelCellTemplate;
    public RectTransform? ElementsParent;
    public Image? BackgroundImage;
    public string GamePlayScene = GameplayScene.Name;

    /// <summary>
    /// Holds spare, hidden cells as well as shown ones, and TakeFreeCell reorders it.
    /// </summary>
    private readonly List<LevelCellBehaviour> _elements = [];
    /// <summary>
    /// The cells taken since the last Recycle; Setup hides the tracked cells that are not in here.
    /// </summary>
    private readonly HashSet<LevelCellBehaviour> _usedElements = [];
    private CancellationTokenSource? _backgroundLoad;
    private bool _buying;

    public DimensionConfiguration? Configuration { get; private set; }

    public IReadOnlyList<LevelCellBehaviour> Cells => _elements;

    public void Setup(DimensionConfiguration dimension)
    {
        Configuration = dimension;
        LayoutGroup? layout = ElementsParent?.GetComponent<LayoutGroup>();
        if (layout is not null)
        {
            // The previous Setup left the layout off, so it must be on again before the new cells
            // can be arranged.
            layout.enabled = true;
        }

        foreach (LevelConfiguration level in dimension.LevelConfigurations)
        {
            if (!level.IsTutorial)
            {
                TakeFreeCell().Setup(level);
            }
        }

        foreach (LevelCellBehaviour cell in _elements)
        {
            if (!_usedElements.Contains(cell))
            {
                cell.gameObject.SetActive(false);
            }
        }

        // Laid out once; then a selected cell can grow without moving its neighbours.
        if (layout is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(ElementsParent!);
            layout.enabled = false;
        }
    }

    /// <summary>
    /// Frees the cells without hiding them; the next Setup hides those it does not take again.
    /// </summary>
    public void Recycle()
    {
        ReleaseBackground();
        _usedElements.Clear();
        DeselectAll();
    }

    public void SetIsActive(bool active)
    {
        DeselectAll();
        // Releasing first, even when activating, means a repeated call restarts the load instead
        // of leaving two running.
        ReleaseBackground();
        if (active && Configuration is { Background.IsValid: true } dimension)
        {
            _backgroundLoad = new CancellationTokenSource();
            _ = LoadBackground(dimension, _backgroundLoad.Token);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (ElementsParent is null)
        {
            return;
        }

        // Cells already under the parent join the pool, hidden ones too. The template stays out,
        // so it is not handed out as a page's cell.
        foreach (LevelCellBehaviour cell in ElementsParent.GetComponentsInChildren<LevelCellBehaviour>(includeInactive: true))
        {
            // A page set up before it first woke already tracks the cells it made.
            if (cell != LevelCellTemplate && !_elements.Contains(cell))
            {
                Track(cell);
            }
        }
    }

    protected override void OnDestroy() => ReleaseBackground();

    private LevelCellBehaviour TakeFreeCell()
    {
        // A tap moves a cell to the end of its siblings, so the list is sorted back to sibling
        // order; levels then fill the grid in the order the layout places the cells.
        _elements.Sort(static (a, b) => a.transform.GetSiblingIndex().CompareTo(b.transform.GetSiblingIndex()));
        foreach (LevelCellBehaviour cell in _elements)
        {
            // Add returns true only for a cell not yet in the set, so this both tests and claims
            // it. With 3 tracked cells and 5 levels, the first three calls return here and the
            // last two make new cells.
            if (_usedElements.Add(cell))
            {
                cell.gameObject.SetActive(true);
                return cell;
            }
        }

        GameObject made = Instantiate(LevelCellTemplate!.gameObject);
        made.transform.SetParent(ElementsParent!.transform, worldPositionStays: false);
        made.transform.localScale = System.Numerics.Vector3.One;
        made.SetActive(true);
        LevelCellBehaviour created = made.GetComponent<LevelCellBehaviour>()!;
        Track(created);
        // Without this the next level would be given the same cell.
        _usedElements.Add(created);
        return created;
    }

    private void Track(LevelCellBehaviour cell)
    {
        _elements.Add(cell);
        // A cell must be subscribed once only: with two subscriptions a single tap would select
        // the cell and, in the second call, already buy or play its level.
        cell.Clicked += CellClicked;
    }

    private void DeselectAll()
    {
        foreach (LevelCellBehaviour cell in _elements)
        {
            if (cell.gameObject.activeSelf)
            {
                cell.Selected = false;
            }
        }
    }

    private void CellClicked(LevelCellBehaviour cell, LevelConfiguration? level)
    {
        if (!cell.Selected)
        {
            // Brings the cell to the front so that its grown slate is drawn over its neighbours;
            // the layout is off by now, so the new sibling order does not move it in the grid.
            cell.transform.SetAsLastSibling();
            DeselectAll();
            cell.Selected = true;
            return;
        }

        if (level is null)
        {
            return;
        }

        if (!cell.Unlocked())
        {
            _ = Buy(cell, level);
            return;
        }

        // The level has to be chosen before the scene load is requested below.
        LevelManager.SetDesiredLevelReference(level.GetReference(), false);
        if (world.Find<PracticeChoice>() is { Armed: true })
        {
            PracticeSession.RequestForNextLevel();
        }

        GameplayScene.Load(GamePlayScene);
    }

    private async Task Buy(LevelCellBehaviour cell, LevelConfiguration level)
    {
        // The flag belongs to the page, so while one purchase is pending a tap to buy any other
        // cell here is ignored too.
        if (_buying)
        {
            return;
        }

        _buying = true;
        try
        {
            // Read before the wait, so the unlock goes to the profile that was active when the
            // purchase began.
            Core.Profile.PlayerProfile profile = world.Get<Core.Profile.ProfileSaveSystem>().ActiveProfile;
            if (await PugCoinPurchase.TryBuyAsync(level.UnlockPugCoinsPrice, SurePurchaseKey, level.PublicNameTranslationKey, () => profile.SetLevelUnlocked(level.GetReference())))
            {
                // Setup reads the lock state again; a cell still selected changes from its unlock
                // button to its play button.
                cell.Setup(level);
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e, "Buying a level");
        }
        finally
        {
            _buying = false;
        }
    }

    private async Task LoadBackground(DimensionConfiguration dimension, CancellationToken token)
    {
        try
        {
            Sprite? sprite = await dimension.Background.LoadAsync<Sprite>(token);
            if (sprite is null)
            {
                Log.Error($"The background of '{dimension.UniqueId}' cannot be loaded from '{dimension.Background.Guid}'.");
                return;
            }

            // The load can finish although it was cancelled, after ReleaseBackground has hidden
            // the image; the token check keeps it hidden.
            if (BackgroundImage is not null && !token.IsCancellationRequested)
            {
                BackgroundImage.sprite = sprite;
                BackgroundImage.enabled = true;
                BackgroundImage.color = Color.White.WithAlpha(0.2f);
                BackgroundImage.TweenColor(Color.White, BackgroundFadeSeconds).SetUpdate(true);
            }
        }
        catch (OperationCanceledException)
        {
            // The page was left before its background arrived.
        }
    }

    private void ReleaseBackground()
    {
        // Cancelling comes before disposing, since a disposed source can no longer be cancelled.
        // Clearing the field lets this run repeatedly, as Recycle, SetIsActive and OnDestroy may
        // follow one another.
        _backgroundLoad?.Cancel();
        _backgroundLoad?.Dispose();
        _backgroundLoad = null;
        if (BackgroundImage is not null)
        {
            Tweens.Kill(BackgroundImage.gameObject);
            BackgroundImage.enabled = false;
        }
    }
}

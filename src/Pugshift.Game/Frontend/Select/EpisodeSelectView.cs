using Pugshift.Engine.Core;
using Pugshift.Engine.Tweening;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Select;

/// <summary>
/// The episode screen: a carousel of episode cards with a stepper (name and description, previous
/// and next) and page dots. A tap on a side card scrolls to it; a tap on the middle one buys a
/// locked episode, sends a new player to the episode's tutorial, or opens the level screen.
/// </summary>
public sealed class EpisodeSelectView : Behaviour
{
    public const string SurePurchaseKey = "SURE_PURCHASE_EPISODE";
    public const float ScrollSeconds = 0.35f;

    public EpisodesDatabase? EpisodesDatabase;
    public Carousel? Scroller;
    public ValueStepper? Stepper;
    public LevelSelectView? LevelSelectView;

    /// <summary>The view framework's game event that brings up the level screen.</summary>
    public string NextViewGameEvent = string.Empty;

    public string GamePlayScene = GameplayScene.Name;

    private bool _buying;
    private bool _focusNextFrame;

    public event Action<EpisodeConfiguration>? EpisodeSelected;

    public EpisodeSelectContext Context { get; } = new();

    private IReadOnlyList<EpisodeConfiguration> Episodes => EpisodesDatabase?.Episodes ?? [];

    /// <summary>Starts the episode's first tutorial level the player has not played; false when there is none.</summary>
    public static bool CheckForTutorial(EpisodeConfiguration episode, string gamePlayScene)
    {
        PlayerProfile? profile = EngineRuntime.Current.Find<ProfileSaveSystem>()?.ActiveProfile;
        foreach (DimensionConfiguration dimension in episode.Configurations)
        {
            foreach (LevelConfiguration level in dimension.LevelConfigurations)
            {
                if (level.IsTutorial && (profile?.GetLevelState(level.GetReference()) ?? SavedLevelState.NotCompleted) == SavedLevelState.NotCompleted)
                {
                    // A first play of the tutorial is not a replay: it leads on to the first level.
                    TutorialReplay.Clear();
                    LevelManager.SetDesiredLevelReference(level.GetReference(), false);
                    GameplayScene.Load(gamePlayScene);
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Every card shows its episode again (after a purchase).</summary>
    public void RefreshCells() => Scroller?.Refresh();

    protected override void Start()
    {
        Context.OnCellClicked = CellClicked;
        if (Scroller is not null)
        {
            Scroller.SetCellCount(Episodes.Count);
            Scroller.onPositionChanged.AddListener(PositionChanged);
            Scroller.onSelectionChanged.AddListener(SelectionChanged);
        }

        if (Stepper is not null)
        {
            Stepper.Loop = Scroller?.loop ?? false;
            Stepper.IndexChanged += AnimateToIndex;
            Stepper.Setup(Episodes.Count, 0, Describe);
        }

        AnimateToIndex(0);
    }

    /// <summary>The card in the middle takes the focus when the screen opens, so Enter opens it.</summary>
    protected override void OnEnable() => _focusNextFrame = true;

    protected override void Update()
    {
        if (_focusNextFrame && Scroller?.visibleCells.FirstOrDefault(c => c.index == Context.SelectedIndex) is { } cell)
        {
            _focusNextFrame = false;
            EventSystem.SetSelectedGameObject(cell.gameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (Stepper is not null)
        {
            Stepper.IndexChanged -= AnimateToIndex;
        }

        Scroller?.onPositionChanged.RemoveListener(PositionChanged);
        Scroller?.onSelectionChanged.RemoveListener(SelectionChanged);
    }

    private (string Text, string Description) Describe(int index)
    {
        LocalisationManager localisation = world.Get<LocalisationManager>();
        EpisodeConfiguration episode = Episodes[index];
        return (localisation.GetTranslation(episode.PublicNameTranslationKey), localisation.GetTranslation(episode.DescriptionTranslationKey));
    }

    private void AnimateToIndex(int index)
    {
        if (index < 0 || index >= Episodes.Count || index == Context.SelectedIndex)
        {
            return;
        }

        SelectionChanged(index);
        Scroller?.ScrollTo(index, ScrollSeconds, Ease.OutCubic);
    }

    private void SelectionChanged(int index)
    {
        if (index == Context.SelectedIndex)
        {
            return;
        }

        Context.SelectedIndex = index;
        RefreshCells();
        _focusNextFrame |= EventSystem.currentSelectedGameObject?.GetComponent<EpisodeCellBehaviour>() is not null;
        Stepper?.SetIndex(index, true);
    }

    /// <summary>The card nearest the resting point is drawn on top.</summary>
    private void PositionChanged(float position)
    {
        if (Scroller is null)
        {
            return;
        }

        float rest = Scroller.scrollOffset;
        foreach (CarouselCell cell in Scroller.visibleCells.OrderByDescending(c => MathF.Abs(rest - c.currentPosition)))
        {
            cell.transform.SetAsLastSibling();
        }
    }

    private void CellClicked(int index)
    {
        if (index != Context.SelectedIndex)
        {
            AnimateToIndex(index);
            return;
        }

        EpisodeConfiguration episode = Episodes[index];
        if (!EpisodeUnlock.IsOpen(episode, world.Find<ProfileSaveSystem>()?.ActiveProfile))
        {
            _ = Buy(episode);
            return;
        }

        if (CheckForTutorial(episode, GamePlayScene))
        {
            return;
        }

        if (NextViewGameEvent.Length > 0)
        {
            UIView.SendGameEvent(NextViewGameEvent);
        }

        EpisodeSelected?.Invoke(episode);
        LevelSelectView?.SetUp(episode);
    }

    private async Task Buy(EpisodeConfiguration episode)
    {
        if (_buying)
        {
            return;
        }

        _buying = true;
        try
        {
            PlayerProfile profile = world.Get<ProfileSaveSystem>().ActiveProfile;
            await PugCoinPurchase.TryBuyAsync(episode.UnlockPugCoinsPrice, SurePurchaseKey, episode.PublicNameTranslationKey, () =>
                profile.GetPlayerProfileData().GetEpisodeData(episode.GetReference()).IsUnlocked = true);
            RefreshCells();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e, "Buying an episode");
        }
        finally
        {
            _buying = false;
        }
    }
}

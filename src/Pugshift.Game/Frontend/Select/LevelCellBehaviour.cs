/*
 * Shows one level and its selection state, and raises Clicked without acting on the tap itself.
 * Setup fills in the level and may be called again on the same cell, for another level or after a
 * purchase; it keeps the selection. Setup and the Selected setter both end in UpdateSelectionLook,
 * which works out scale, buttons and slate colour from the selection and the lock state.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tweening;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;
using Color = Pugshift.Engine.Core.Color;

namespace Pugshift.Game.Frontend.Select;

/// <summary>
/// One level of a dimension page: its slate tinted in the dimension's colour (grey while locked),
/// its name, the kind badge (plain, end level, locked) and the deathless star. A first tap selects
/// it (it grows and shows play or unlock); the page decides what the next tap does.
/// </summary>
public sealed class LevelCellBehaviour : Behaviour
{
    public const float SelectedScale = 1.15f;

    public Button? Button;
    public Image? LevelTypeImage;
    public Sprite? SimpleLevelSprite;
    public Sprite? EndLevelSprite;
    public Sprite? LockedSprite;
    public Image? PerfectLevelImage;
    public Image? SlateImage;
    public TextElement? LevelName;
    public GameObject? SelectionMarker;
    public GameObject? PlayButton;
    public GameObject? UnlockButton;

    public Color LockedTintColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float BuySelectedScale = 1f;
    public float BuyDeselectedScale = 0.6f;

    private bool _selected;

    public event Action<LevelCellBehaviour, LevelConfiguration>? SetUp;

    public event Action<LevelCellBehaviour, LevelConfiguration?>? Clicked;

    public LevelConfiguration? Configuration { get; private set; }

    public bool Selected
    {
        get => _selected;
        set
        {
            // Deselecting a whole page sets this on cells that are not selected; returning early
            // keeps their animations from restarting.
            if (_selected == value)
            {
                return;
            }

            _selected = value;
            SelectionMarker?.SetActive(value);
            UpdateSelectionLook();
        }
    }

    /// <summary>
    /// False until Setup has given the cell a level.
    /// </summary>
    public bool Unlocked() => Configuration is { } level && EpisodeUnlock.IsOpen(level, world.Find<ProfileSaveSystem>()?.ActiveProfile);

    public void Setup(LevelConfiguration level)
    {
        if (SlateImage is not null)
        {
            // A colour fade left from the previous level would go on painting over the new one.
            Tweens.Kill(SlateImage.gameObject);
        }

        Configuration = level;
        if (SlateImage is not null)
        {
            // Null clears the picture, so a reused cell does not keep the last level's slate.
            SlateImage.sprite = level.SlateSprite.IsValid ? level.SlateSprite.Load<Sprite>() : null;
        }

        if (LevelName is not null)
        {
            LevelName.text = world.Get<LocalisationManager>().GetTranslation(level.PublicNameTranslationKey);
        }

        bool unlocked = Unlocked();
        if (LevelTypeImage is not null)
        {
            // The end level is tested first, so a locked one still shows EndLevelSprite, not
            // LockedSprite.
            LevelTypeImage.sprite = level.IsBossLevel ? EndLevelSprite : unlocked ? SimpleLevelSprite : LockedSprite;
            LevelTypeImage.enabled = LevelTypeImage.sprite is not null;
        }

        PlayerProfile? profile = world.Find<ProfileSaveSystem>()?.ActiveProfile;
        if (PerfectLevelImage is not null)
        {
            PerfectLevelImage.enabled = unlocked && (profile?.HasCompletedLevelDeathless(level.GetReference()) ?? false);
        }

        if (SlateImage is not null)
        {
            // Set at once, so that the one-second fade below starts from this level's tint and not
            // from that of the level shown before.
            SlateImage.color = SlateTint(unlocked);
        }

        UpdateSelectionLook();
        SetUp?.Invoke(this, level);
    }

    protected override void Awake()
    {
        SelectionMarker?.SetActive(false);
        PlayButton?.SetActive(false);
        UnlockButton?.SetActive(false);
    }

    protected override void Start() => Button?.onClick.AddListener(ButtonClicked);

    protected override void OnDestroy() => Button?.onClick.RemoveListener(ButtonClicked);

    /// <summary>
    /// The configuration is null before Setup; the page then lets the cell be selected but does
    /// nothing more.
    /// </summary>
    private void ButtonClicked() => Clicked?.Invoke(this, Configuration);

    private Color SlateTint(bool unlocked) => unlocked ? Configuration?.Parent.TintColor ?? Color.White : LockedTintColor;

    private void UpdateSelectionLook()
    {
        // Stops the scaling still under way, so that quick changes of selection do not leave two
        // animations pulling at the same scale.
        Tweens.Kill(gameObject);
        bool unlocked = Unlocked();
        transform.TweenScale(_selected ? SelectedScale : 1f, 0.3f).SetUpdate(true);
        // Selected cells show play or unlock by lock state; unselected ones show only the unlock
        // button, and only while locked. A locked cell's button thus rests at 0.6 and bounces up
        // to 1 when selected, with the default scales.
        GameObject? shown = Configuration is null ? null : _selected ? (unlocked ? PlayButton : UnlockButton) : (unlocked ? null : UnlockButton);
        foreach (GameObject? button in new[] { PlayButton, UnlockButton })
        {
            if (button is null)
            {
                continue;
            }

            button.SetActive(button == shown);
            Tweens.Kill(button);
            if (button == shown)
            {
                button.transform.TweenScale(_selected ? BuySelectedScale : BuyDeselectedScale, _selected ? 0.4f : 0.3f)
                    .SetEase(_selected ? Ease.OutBounce : Ease.OutQuad).SetUpdate(true);
            }
        }

        if (SlateImage is not null)
        {
            Tweens.Kill(SlateImage.gameObject);
            // Selecting a locked level lifts its grey to white; in the other cases the slate
            // returns to its usual tint.
            Color target = _selected && !unlocked ? Color.White : SlateTint(unlocked);
            SlateImage.TweenColor(target, 1f).SetUpdate(true);
        }
    }
}

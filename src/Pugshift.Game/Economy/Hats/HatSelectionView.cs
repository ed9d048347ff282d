/*
 * Drives the shop from two indexes, the group and the hat within it, and reads ownership from the
 * active profile. Start finds the services, builds the group buttons, connects the listeners and
 * calls Init; later openings reach Init through OnEnable. Choosing a group redraws at once through
 * FullUpdate, while Next and Previous go through Flip, which ends the tracked tweens, animates in
 * Transition and refreshes the texts and buttons. Buy and Select change the profile, mark it for
 * saving and redraw. These paths meet in UpdateInfo, which raises ActiveHatChanged when there is a
 * hat to show.
 */
using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tweening;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Economy.Hats;

/// <summary>
/// The hat shop: the groups' buttons, the hat on show on the shop's pug with its neighbours small
/// either side, flipping left and right (the new hat jumps onto the pug, the old one off), buying
/// in any currency the hat has a price in after a question, and wearing a hat owned. Ownership
/// and the worn hat live in the profile only; the screen starts again from the worn hat each
/// time it opens.
/// </summary>
public sealed class HatSelectionView : Behaviour
{
    public const float AnimationSpeed = 0.5f;
    public const string EffectAmountProperty = "_EffectAmount";

    /// <summary>The flying hat's jump, as a share of the neighbour image's height.</summary>
    private const float JumpHeight = 0.7f;

    /// <summary>
    /// Tint of a side image whose hat is not owned; the hat on the pug itself is drawn in plain
    /// white.
    /// </summary>
    private static readonly Color NotOwned = Color.White.WithAlpha(0.66f);

    /// <summary>
    /// One button per group, filled once by BuildGroupButtons. A group that got no button is
    /// missing here, so lookups must allow for that.
    /// </summary>
    private readonly Dictionary<PugAspectsGroup, HatSelectionDimensionSelectElement> _selectInstances = [];
    /// <summary>
    /// Tweens that CompleteTweens must finish before the side images or the pug's hat are drawn
    /// anew.
    /// </summary>
    private readonly List<Tween> _tweens = [];
    /// <summary>
    /// Found in Start. While it is null there is no profile: hats count as not owned, and Buy and
    /// Select return without doing anything.
    /// </summary>
    private ProfileSaveSystem? _save;
    private LocalisationManager? _localisation;
    /// <summary>
    /// Index into Database.Configurations; the hat index below counts within that group's Aspects,
    /// so the two have to change together.
    /// </summary>
    private int _currentConfigIndex;
    private int _currentHatIndex;
    /// <summary>
    /// Set at the end of Start, so that an earlier OnEnable does not draw before the services and
    /// buttons exist.
    /// </summary>
    private bool _started;

    public enum Direction
    {
        Right = 0,
        Left = 1,
    }

    public event Action<PugAspectsGroup, ScriptablePugAspect>? FailedToPurchase;

    public event Action<PugAspectsGroup, ScriptablePugAspect>? Purchased;

    /// <summary>
    /// Raised before the profile is changed, so a handler that reads the profile still finds the
    /// hat worn until now.
    /// </summary>
    public event Action<PugAspectsGroup, ScriptablePugAspect>? Equipped;

    /// <summary>
    /// Raised at each refresh by UpdateInfo, so also after wearing or buying, when the hat on show
    /// may be the same as before.
    /// </summary>
    public event Action<PugAspectsGroup, ScriptablePugAspect>? ActiveHatChanged;

    /// <summary>The hats on sale; the world's catalogue when not given.</summary>
    public PugAspectDatabase? PugAspectDatabase { get; set; }

    public TextElement? CurrentDimensionText { get; set; }

    public TextElement? CurrentDimensionOwnedHats { get; set; }

    /// <summary>Copied into <see cref="SelectDimensionParent"/> for each world's group.</summary>
    public HatSelectionDimensionSelectElement? SelectDimensionElementTemplate { get; set; }

    public RectTransform? SelectDimensionParent { get; set; }

    /// <summary>The generic group's own button.</summary>
    public HatSelectionDimensionSelectElement? GenericButton { get; set; }

    public GameObject? SelectObject { get; set; }

    public GameObject? SelectedObject { get; set; }

    public Button? SelectButton { get; set; }

    public GameObject? PurchaseObject { get; set; }

    public PurchaseEntry[] PriceEntries { get; set; } = [];

    public ShopPug? PlayersHat { get; set; }

    public Image? PreviousHatImage { get; set; }

    public Image? NextHatImage { get; set; }

    public Image? LockImage { get; set; }

    /// <summary>Graphics whose material's "_EffectAmount" shows the locked look (<see cref="LockedEffectAmount"/>) or the owned one (0).</summary>
    public Graphic[] Renderers { get; set; } = [];

    /// <summary>How far a hat not owned is greyed: fully by default; the shop's pug keeps some colour so the hat's can be seen.</summary>
    public float LockedEffectAmount { get; set; } = 1f;

    /// <summary>The flying hat of a flip; copied under the view for each flight.</summary>
    public Image? AnimatedImageTemplate { get; set; }

    public string GenericHatsTranslationKey { get; set; } = "GENERIC_HATS_CATEGORY";

    public string PopupName { get; set; } = SimplePopupBox.PopupName;

    public string SurePurchaseKey { get; set; } = "SURE_PURCHASE_HAT";

    /// <summary>The currency of the last purchase tried, for the refusal's sum.</summary>
    public CurrencyType LastPurchaseCurrency { get; private set; }

    public IReadOnlyDictionary<PugAspectsGroup, HatSelectionDimensionSelectElement> SelectInstances => _selectInstances;

    public int CurrentConfigIndex => _currentConfigIndex;

    public int CurrentHatIndex => _currentHatIndex;

    /// <summary>
    /// Null when the index is outside the list, as with an empty database; callers take null as
    /// nothing to show.
    /// </summary>
    public PugAspectsGroup? CurrentConfig =>
        _currentConfigIndex >= 0 && _currentConfigIndex < Database.Configurations.Count ? Database.Configurations[_currentConfigIndex] : null;

    public ScriptablePugAspect? CurrentAspectData =>
        CurrentConfig is { } group && _currentHatIndex >= 0 && _currentHatIndex < group.Count ? group.Aspects[_currentHatIndex] : null;

    /// <summary>
    /// False without a profile or a hat, so a true result guarantees that Profile is not null,
    /// which UpdateInfo relies on.
    /// </summary>
    public bool IsCurrentOwned => CurrentAspectData is { } aspect && Profile is { } profile && profile.AspectIsOwned(aspect, skipFreeCheck: false);

    public ScriptablePugAspect? NextAspect => Neighbour(+1);

    public ScriptablePugAspect? PreviousAspect => Neighbour(-1);

    /// <summary>
    /// The first read fixes the database, and the buttons are built from it once in Start, so a
    /// custom one has to be assigned before then.
    /// </summary>
    private PugAspectDatabase Database => PugAspectDatabase ??= HatCatalogue.Shared;

    private PlayerProfile? Profile => _save?.ActiveProfile;

    private RectTransform Space => gameObject.GetComponent<RectTransform>()!;

    /// <summary>Back at the worn hat (or the first hat when none is worn or it is gone), shown at once.</summary>
    public void Init()
    {
        if (Profile is { } profile && profile.TryGetSelectedAspect(Database, out int group, out int hat, out _))
        {
            (_currentConfigIndex, _currentHatIndex) = (group, hat);
        }
        else
        {
            (_currentConfigIndex, _currentHatIndex) = (0, 0);
        }

        FullUpdate();
    }

    public void FullUpdate()
    {
        // The old button is released before the new one is lit. Reselecting the same group
        // therefore restarts its pulse.
        foreach (HatSelectionDimensionSelectElement element in _selectInstances.Values)
        {
            if (element.IsSelected)
            {
                element.Deselect();
            }
        }

        if (CurrentConfig is { } group && _selectInstances.TryGetValue(group, out HatSelectionDimensionSelectElement? current))
        {
            current.Select();
        }

        // Completion callbacks write hats into the side images and onto the pug, so they must run
        // before the redraw; later they would put an earlier hat back over it.
        CompleteTweens();
        ShowWithoutAnimation();
        UpdateInfo();
        if (SelectDimensionParent is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(SelectDimensionParent);
        }
    }

    public void SelectDimension(HatSelectionDimensionSelectElement element, PugAspectsGroup group)
    {
        // Pressing the lit button keeps the hat on show instead of jumping back to the group's
        // first one.
        if (element.IsSelected)
        {
            return;
        }

        _currentConfigIndex = Database.IndexOf(group);
        _currentHatIndex = 0;
        FullUpdate();
    }

    public void Next() => Flip(Direction.Right);

    public void Previous() => Flip(Direction.Left);

    /// <summary>Wears the hat on show.</summary>
    public void Select()
    {
        // Ownership is checked here too, so a call that does not come from the visible button
        // cannot put on a hat the player lacks.
        if (CurrentConfig is not { } group || CurrentAspectData is not { } aspect || Profile is not { } profile || !profile.AspectIsOwned(aspect, skipFreeCheck: false))
        {
            return;
        }

        Equipped?.Invoke(group, aspect);
        profile.SetActiveAspect(aspect);
        // The profile came from _save, so _save cannot be null here.
        _save!.MarkDirty();
        // Swaps the select button for the worn mark.
        UpdateInfo();
    }

    /// <summary>Asks, then buys the hat on show with the entry's currency; buying does not put it on.</summary>
    public async Task Buy(PurchaseEntry entry)
    {
        // Group, hat, profile and price are held in locals because the question below is awaited
        // and the player may flip on meanwhile; the purchase still concerns the hat that was asked
        // about.
        if (CurrentConfig is not { } group || CurrentAspectData is not { } aspect || Profile is not { } profile
            || !aspect.TryGetPrice(entry.Currency, out PriceEntry? price))
        {
            return;
        }

        // Set before the question, so it changes even when the player declines.
        LastPurchaseCurrency = entry.Currency;
        LocalisationManager localisation = Localisation;
        string question = string.Format(
            CultureInfo.InvariantCulture,
            localisation.GetTranslation(SurePurchaseKey),
            localisation.FormatNumber(price!.Price),
            localisation.CurrencyName(entry.Currency, price.Price),
            localisation.GetTranslation(aspect.Name));
        if (!await VisualUtils.CheckUserWithTextAsync(PopupName, question))
        {
            return;
        }

        // The balance is first compared here, after the answer, so a short balance ends in
        // FailedToPurchase with nothing taken.
        if (aspect.TryToPurchaseWithCurrency(entry.Currency, profile))
        {
            // Redraws before Purchased is raised, so handlers find the screen already showing the
            // new ownership.
            FullUpdate();
            Purchased?.Invoke(group, aspect);
            _save!.MarkDirty();
        }
        else
        {
            FailedToPurchase?.Invoke(group, aspect);
        }
    }

    public void UpdateInfo()
    {
        if (CurrentConfig is not { } group || CurrentAspectData is not { } aspect)
        {
            return;
        }

        CurrentDimensionText?.text = Localisation.GetTranslation(GroupTitleKey(group));
        CurrentDimensionOwnedHats?.text = $"{OwnedIn(group)} / {group.Count}";
        bool owned = IsCurrentOwned;
        LockImage?.gameObject.SetActive(!owned);
        // Worn implies owned, so at most one of the three objects below is on: purchase when not
        // owned, select when owned, selected when worn.
        bool worn = owned && Profile!.IsAspectActive(aspect);
        SelectObject?.SetActive(owned && !worn);
        SelectedObject?.SetActive(worn);
        PurchaseObject?.SetActive(!owned);
        // All entries are hidden first, so a currency the previous hat was sold in does not linger
        // when this hat has no price in it.
        foreach (PurchaseEntry entry in PriceEntries)
        {
            entry.Parent?.SetActive(false);
        }

        if (!owned)
        {
            // When two entries share a currency, only the first is considered, so a price is not
            // offered twice.
            foreach (PurchaseEntry entry in PriceEntries.DistinctBy(e => e.Currency))
            {
                if (aspect.TryGetPrice(entry.Currency, out PriceEntry? price))
                {
                    entry.Parent?.SetActive(true);
                    entry.PriceText?.text = price!.Price.ToString(CultureInfo.InvariantCulture);
                }
            }
        }

        // Fades towards the locked or owned look rather than switching, also on a full redraw.
        AnimateEffect(owned ? 0f : LockedEffectAmount);
        PreviousHatImage?.preserveAspect = true;
        NextHatImage?.preserveAspect = true;
        ActiveHatChanged?.Invoke(group, aspect);
    }

    /// <summary>The title of a group: its world's name, a world not in the catalogue yet its own title, the generic one otherwise.</summary>
    public string GroupTitleKey(PugAspectsGroup group)
    {
        // Needs a dimension, a loaded catalogue and a match between them; if one is lacking, the
        // group's own title is used, and an empty title falls back to the generic key.
        if (group.AttachedDimension is { } dimension && EpisodesDatabase.Load() is { } catalogue && dimension.TryResolve(catalogue, out DimensionConfiguration? world))
        {
            return world!.PublicNameTranslationKey;
        }

        return group.TitleKey.Length > 0 ? group.TitleKey : GenericHatsTranslationKey;
    }

    /// <summary>How many of the group's hats the player has bought (a free hat counts once it is in the owned set).</summary>
    public int OwnedIn(PugAspectsGroup group) =>
        Profile is { } profile ? group.Aspects.Count(a => profile.HatsOwned.Contains(a.Name)) : 0;

    protected override void OnEnable()
    {
        if (_started)
        {
            Init();
        }
    }

    protected override void Start()
    {
        _save = world.Find<ProfileSaveSystem>();
        _localisation = world.Find<LocalisationManager>();
        BuildGroupButtons();
        SelectButton?.onClick.AddListener(Select);
        // The pug can become ready after the first draw, which then had no hat to load, so the hat
        // is drawn again at that moment.
        PlayersHat?.PugReady += ShowWithoutAnimation;
        foreach (PurchaseEntry entry in PriceEntries)
        {
            entry.Button?.onClick.AddListener(() => BuyLogged(entry));
        }

        // From here on OnEnable may call Init itself; this first opening is served by the call
        // below.
        _started = true;
        Init();
    }

    /// <summary>
    /// Closing in mid-flip runs the completions, so flying copies tracked in _tweens are destroyed
    /// and the pug's hat becomes visible again.
    /// </summary>
    protected override void OnDisable() => CompleteTweens();

    protected override void OnDestroy() => PlayersHat?.PugReady -= ShowWithoutAnimation;

    private LocalisationManager Localisation => _localisation ??= world.Get<LocalisationManager>();

    private void BuildGroupButtons()
    {
        EpisodesDatabase? catalogue = EpisodesDatabase.Load();
        foreach (PugAspectsGroup group in Database.Configurations)
        {
            HatSelectionDimensionSelectElement? element;
            DimensionConfiguration? dimension = null;
            // A group without a dimension takes the ready-made generic button; the others each get
            // a copy of the template.
            if (group.AttachedDimension is null)
            {
                element = GenericButton;
            }
            else
            {
                element = SelectDimensionElementTemplate is null || SelectDimensionParent is null
                    ? null
                    : Instantiate(SelectDimensionElementTemplate.gameObject, SelectDimensionParent.transform).GetComponent<HatSelectionDimensionSelectElement>();
                if (catalogue is not null)
                {
                    group.AttachedDimension.TryResolve(catalogue, out dimension);
                }
            }

            // Since the generic button is a single object and the dictionary holds one entry per
            // group, a group without a button or already listed is passed over.
            if (element is null || _selectInstances.ContainsKey(group))
            {
                continue;
            }

            element.gameObject.SetActive(true);
            element.transform.localScale = Vector3.One;
            element.name = "Group " + GroupTitleKey(group);
            // A world not in the catalogue yet shows its first hat; the generic button keeps its own picture.
            Sprite? icon = group.AttachedDimension is null ? null
                : dimension?.Icon.Load<Sprite>() ?? group.Aspects.FirstOrDefault(a => !a.DoNotDisplay)?.LoadHatSprite();
            element.Setup(group, icon);
            // Setup has just found the image, so the unselected tint can be applied; FullUpdate
            // lights the right button afterwards.
            element.Deselect();
            element.Clicked += SelectDimension;
            _selectInstances[group] = element;
        }
    }

    /// <summary>
    /// An async void method has no task for a caller to observe, so exceptions are caught here
    /// rather than escaping from the click handler.
    /// </summary>
    private async void BuyLogged(PurchaseEntry entry)
    {
        try
        {
            await Buy(entry);
        }
        catch (OperationCanceledException)
        {
            // The shop closed while it asked.
        }
        catch (Exception e)
        {
            Log.Exception(e, "Buying a hat");
        }
    }

    private ScriptablePugAspect? Neighbour(int step)
    {
        if (CurrentConfig is not { Count: > 0 } group)
        {
            return null;
        }

        // The remainder keeps the sign in C#, so the count is added before the second one. With 5
        // hats at index 0, step -1 gives -1, then 4; at index 4, step +1 gives 0. A group of one
        // hat is its own neighbour.
        int index = ((_currentHatIndex + step) % group.Count + group.Count) % group.Count;
        return group.Aspects[index];
    }

    private Color HatColour(ScriptablePugAspect? aspect) =>
        aspect is not null && Profile is { } profile && profile.AspectIsOwned(aspect, skipFreeCheck: false) ? Color.White : NotOwned;

    private void ShowNeighbour(Image? image, ScriptablePugAspect? aspect, Color colour)
    {
        if (image is null)
        {
            return;
        }

        Sprite? sprite = aspect?.LoadHatSprite();
        image.sprite = sprite;
        // An image without a sprite is made transparent, so no blank rectangle appears.
        image.color = sprite is null ? Color.Clear : colour;
    }

    private void ShowWithoutAnimation()
    {
        if (CurrentAspectData is { } aspect && PlayersHat?.Hat is { } hat)
        {
            if (aspect.DoNotDisplay)
            {
                hat.RemoveHat();
            }
            else
            {
                hat.LoadHat(aspect);
            }

            // A flip may have left the renderer transparent, so its colour is restored.
            hat.HatRenderer?.color = Color.White;
        }

        ShowNeighbour(NextHatImage, NextAspect, HatColour(NextAspect));
        ShowNeighbour(PreviousHatImage, PreviousAspect, HatColour(PreviousAspect));
    }

    private void Flip(Direction direction)
    {
        if (CurrentConfig is not { Count: > 0 } group)
        {
            return;
        }

        // Wraps at both ends: with 5 hats, right from 4 gives 0 and left from 0 gives 4. Adding
        // count - 1 avoids a negative remainder.
        _currentHatIndex = direction == Direction.Right
            ? (_currentHatIndex + 1) % group.Count
            : (_currentHatIndex + group.Count - 1) % group.Count;
        // Must come before Transition, which adds new tweens to the same list and reads the pug's
        // current sprite as the outgoing hat.
        CompleteTweens();
        Transition(direction);
        UpdateInfo();
    }

    /// <summary>Every running flip animation jumps to its end (its completion runs), so a fast flip starts from rest.</summary>
    private void CompleteTweens()
    {
        foreach (Tween tween in _tweens.ToArray())
        {
            tween.Complete();
        }

        _tweens.Clear();
    }

    private void Transition(Direction direction)
    {
        // A flip to the right moves the hats leftwards: the old hat leaves for the left image, the new one comes from the right.
        bool right = direction == Direction.Right;
        Image? towards = right ? PreviousHatImage : NextHatImage;
        Image? from = right ? NextHatImage : PreviousHatImage;
        // The index has already moved, so the neighbours are those of the new hat. After a flip to
        // the right, PreviousAspect is the hat that was just on the pug.
        ScriptablePugAspect? arriving = right ? NextAspect : PreviousAspect;
        ScriptablePugAspect? leaving = right ? PreviousAspect : NextAspect;

        if (towards is not null)
        {
            // The image fades out with its old picture and takes the leaving hat only on
            // completion, by when the flying copy is due to arrive.
            _tweens.Add(towards.TweenColor(Color.White.WithAlpha(0f), AnimationSpeed)
                .OnComplete(() => ShowNeighbour(towards, leaving, HatColour(leaving))));
        }

        if (from is not null)
        {
            // The new neighbour is placed invisibly and then faded in; without a sprite it stays
            // clear and needs no tween.
            ShowNeighbour(from, arriving, Color.White.WithAlpha(0f));
            if (from.sprite is not null)
            {
                _tweens.Add(from.TweenColor(HatColour(arriving), AnimationSpeed));
            }
        }

        if (PlayersHat?.Hat is not { } hat || CurrentAspectData is not { } aspect)
        {
            return;
        }

        // The old sprite and its placement are read before RemoveHat or LoadHat replaces them,
        // since the departing copy starts from both.
        Sprite? outgoing = hat.HatRenderer?.sprite;
        bool hadPlacement = PlayersHat.TryGetHatPlacement(Space, out Vector2 oldPosition, out Vector2 oldSize);
        if (aspect.DoNotDisplay)
        {
            hat.RemoveHat();
        }
        else
        {
            hat.LoadHat(aspect);
            // The real hat is loaded but hidden while a copy flies to its place; the completion
            // shows it. If no flight is possible, the else branch shows it at once.
            hat.HatRenderer?.color = Color.White.WithAlpha(0f);
            // Measured again after LoadHat, so the flight ends at the position and size of the new
            // hat.
            if (hat.HatRenderer?.sprite is { } sprite && from is not null && PlayersHat.TryGetHatPlacement(Space, out Vector2 onPug, out Vector2 size))
            {
                Image flying = Flying(sprite, PositionOf(from), from.rectTransform.sizeDelta);
                _tweens.Add(Fly(flying, PositionOf(from), onPug, from.rectTransform.sizeDelta, size, from.rectTransform.sizeDelta.Y)
                    .OnComplete(() =>
                    {
                        Destroy(flying.gameObject);
                        if (hat.HatRenderer is { } renderer)
                        {
                            renderer.sprite = sprite;
                            renderer.color = Color.White;
                        }
                    }));
            }
            else
            {
                hat.HatRenderer?.color = Color.White;
            }
        }

        if (outgoing is not null && hadPlacement && towards is not null)
        {
            Image leavingImage = Flying(outgoing, oldPosition, oldSize);
            Fly(leavingImage, oldPosition, PositionOf(towards), oldSize, towards.rectTransform.sizeDelta, towards.rectTransform.sizeDelta.Y)
                .OnComplete(() => Destroy(leavingImage.gameObject));
        }
    }

    private Vector2 PositionOf(Image image) => Space.WorldToLocal(new Vector2(image.rectTransform.position.X, image.rectTransform.position.Y));

    private Image Flying(Sprite sprite, Vector2 position, Vector2 size)
    {
        Image image = AnimatedImageTemplate is not null
            ? Instantiate(AnimatedImageTemplate.gameObject, transform).GetComponent<Image>()!
            : new GameObject("FlyingHat").AddComponent<Image>();
        // The new object made without a template has no parent yet; for a template copy the parent
        // stays the same.
        image.transform.SetParent(transform, worldPositionStays: false);
        image.gameObject.SetActive(true);
        // The copy crosses the screen above the controls and must not catch clicks.
        image.raycastTarget = false;
        image.sprite = sprite;
        image.preserveAspect = true;
        image.color = Color.White;
        RectTransform rect = image.rectTransform;
        // Anchoring at the centre makes the position an offset from the middle of the view and
        // sizeDelta the actual size, which Fly then interpolates.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return image;
    }

    /// <summary>One hop from <paramref name="start"/> to <paramref name="end"/>, growing or shrinking on the way, quadratic ease-in.</summary>
    private static Tween Fly(Image image, Vector2 start, Vector2 end, Vector2 fromSize, Vector2 toSize, float height)
    {
        RectTransform rect = image.rectTransform;
        return Tweens.Value(0f, 1f, AnimationSpeed, t =>
        {
            // A parabola that is 0 at both ends and peaks at t = 0.5, where 4 * 0.5 * 0.5 = 1.
            // With a height of 100 the peak is 70 above the straight line.
            float arc = 4f * t * (1f - t) * JumpHeight * height;
            rect.anchoredPosition = Vector2.Lerp(start, end, t) + new Vector2(0f, arc);
            rect.sizeDelta = Vector2.Lerp(fromSize, toSize, t);
        }, image.gameObject).SetEase(Ease.InQuad);
    }

    private void AnimateEffect(float target)
    {
        foreach (Graphic graphic in Renderers)
        {
            if (graphic.material is { } material && material.HasProperty(EffectAmountProperty))
            {
                // Stops a fade still running from the previous hat, which would otherwise pull the
                // same property to another target.
                Tweens.Kill(graphic.gameObject);
                material.TweenFloat(EffectAmountProperty, target, AnimationSpeed, graphic.gameObject);
            }
        }
    }
}

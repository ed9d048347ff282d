/*
 * Fills one store entry from a product and its reward, and turns a button press into a Clicked
 * event carrying the entry and the product. StoreView instantiates and activates the entry, calls
 * Setup, then subscribes to Clicked and runs the purchase from there. Until Setup has run there is
 * no product or reward, so presses and title updates do nothing.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Economy.Store;

/// <summary>One entry of the store: the reward's picture, title and amount, the store's price, and the offer decorations of an offer.</summary>
public sealed class StoreViewElement : Behaviour
{
    [SerializeField]
    private TextElement? _priceText;

    [SerializeField]
    private TextElement? _titleText;

    [SerializeField]
    private TextElement? _amountText;

    [SerializeField]
    private Button? _button;

    [SerializeField]
    private Image? _image;

    [SerializeField]
    private List<GameObject> _offerObjects = [];

    private IAPReward? _reward;
    private LocalisationManager? _localisation;

    public event Action<StoreViewElement, StoreProduct>? Clicked;

    public StoreProduct? Product { get; private set; }

    public IAPReward? Reward => _reward;

    public TextElement? PriceText { get => _priceText; set => _priceText = value; }

    public TextElement? TitleText { get => _titleText; set => _titleText = value; }

    public TextElement? AmountText { get => _amountText; set => _amountText = value; }

    public Button? Button { get => _button; set => _button = value; }

    public Image? Image { get => _image; set => _image = value; }

    public List<GameObject> OfferObjects => _offerObjects;

    public void Setup(StoreProduct product, IAPReward reward)
    {
        Product = product;
        _reward = reward;
        // Must be set before Translate runs below, which skips the title while this is null.
        _localisation ??= world.Get<LocalisationManager>();
        if (_priceText is not null)
        {
            _priceText.text = product.DisplayPrice;
        }

        Translate();
        if (_image is not null)
        {
            _image.sprite = reward.Sprite;
        }

        // Only a currency pack changes the amount and the offer objects; for another reward both
        // stay as the template has them.
        if (reward is CurrencyIAPReward pack)
        {
            foreach (GameObject offer in _offerObjects)
            {
                offer.SetActive(pack.IsOffer);
            }

            if (_amountText is not null)
            {
                _amountText.text = _localisation.FormatNumber(pack.Amount);
            }
        }
    }

    /// <summary>
    /// StoreView passes false while a purchase is in progress, and true again once it has ended.
    /// </summary>
    public void SetInteractive(bool interactive)
    {
        if (_button is not null)
        {
            _button.interactable = interactive;
        }
    }

    /// <summary>
    /// Looks the title up again whenever the entry is enabled, so a language changed meanwhile
    /// shows; price and amount keep the text Setup gave them.
    /// </summary>
    protected override void OnEnable() => Translate();

    protected override void Start() => _button?.onClick.AddListener(OnClick);

    protected override void OnDestroy()
    {
        if (_button)
        {
            _button!.onClick.RemoveListener(OnClick);
        }
    }

    private void OnClick()
    {
        if (Product is not null)
        {
            Clicked?.Invoke(this, Product);
        }
    }

    private void Translate()
    {
        if (_reward is not null && _titleText is not null && _localisation is not null)
        {
            _titleText.text = _localisation.GetTranslation(_reward.TitleKey);
        }
    }
}

using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Economy.Store;

/// <summary>
/// The store screen: an entry per store product that a reward answers, sorted by the rewards'
/// order, made once and kept while the screen lives (opening it again only adds new products).
/// While it connects and reads the products the "LOADING_STORE_DATA" overlay is up; offline, or
/// when the store cannot be reached, the no-connection notice replaces the entries. A tap asks
/// the player, then the store; the answer to that purchase is told through the prompt box.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class StoreView : Behaviour
{
    public const string DefaultLoadingKey = "LOADING_STORE_DATA";

    [SerializeField]
    private RectTransform? _elementsParent;

    [SerializeField]
    private string _loadingKey = DefaultLoadingKey;

    [SerializeField]
    private GameObject? _noConnection;

    [SerializeField]
    private List<Selectable> _footer = [];

    private readonly Dictionary<string, StoreViewElement> _elements = new(StringComparer.Ordinal);
    private CancellationTokenSource? _cancellationTokenSource;
    private IAPSystem? _iap;
    private bool _isConnected = true;
    private bool _storeReached = true;

    public RectTransform? ElementsParent { get => _elementsParent; set => _elementsParent = value; }

    public GameObject? NoConnection { get => _noConnection; set => _noConnection = value; }

    /// <summary>The screen's own buttons under the entries, left to right (restore, close).</summary>
    public List<Selectable> Footer => _footer;

    /// <summary>The entries by product identifier.</summary>
    public IReadOnlyDictionary<string, StoreViewElement> Elements => _elements;

    /// <summary>The entries in screen order.</summary>
    public IEnumerable<StoreViewElement> OrderedElements => _elements.Values.OrderBy(e => e.transform.GetSiblingIndex());

    public async Task SetupProductsAsync(CancellationToken cancellationToken)
    {
        var pairs = new List<(StoreProduct Product, IAPReward Reward)>();
        foreach (StoreProduct product in _iap!.Store.Products)
        {
            if (_elements.ContainsKey(product.Identifier))
            {
                continue;
            }

            IAPReward? reward = await _iap.TryGetRewardAsync(product.Identifier);
            cancellationToken.ThrowIfCancellationRequested();
            if (reward is null)
            {
                Log.Error("No reward to handle " + product.Identifier);
                continue;
            }

            pairs.Add((product, reward));
        }

        foreach ((StoreProduct product, IAPReward reward) in pairs.OrderBy(p => p.Reward.Order))
        {
            StoreViewElement? template = await reward.GetElementTemplateAsync(cancellationToken);
            if (template is null)
            {
                Log.Error($"The reward of '{product.Identifier}' has no store entry template; it is not listed.");
                continue;
            }

            StoreViewElement element = Instantiate(template, _elementsParent!.transform);
            element.gameObject.name = product.Identifier;
            element.transform.localScale = Vector3.One;
            element.gameObject.SetActive(true);
            element.Setup(product, reward);
            element.Clicked += Clicked;
            _elements[product.Identifier] = element;
        }

        SetInteractive();
        WireNavigation();
    }

    public async void Clicked(StoreViewElement element, StoreProduct product)
    {
        if (_iap is null || _iap.IsPurchasing || element.Reward is null || _cancellationTokenSource is not { } source)
        {
            return;
        }

        try
        {
            if (await StorePrompts.ConfirmAsync(product, element.Reward, _iap.Store.IsTestStore, source.Token))
            {
                _iap.TryAddPayment(product);
                SetInteractive();
            }
        }
        catch (OperationCanceledException)
        {
            // The screen closed with the question open.
        }
    }

    protected override void OnEnable()
    {
        _iap = world.Find<IAPSystem>();
        _cancellationTokenSource = new CancellationTokenSource();
        if (_iap is null)
        {
            Log.Error("The store screen opened without a purchase system; it shows the no-connection notice.");
            _storeReached = false;
            ShowState();
            WireNavigation();
            return;
        }

        _iap.TransactionProcessed += OnTransactionProcessed;
        _ = ShowAsync(_cancellationTokenSource.Token);
    }

    protected override void OnDisable()
    {
        if (_iap is not null)
        {
            _iap.TransactionProcessed -= OnTransactionProcessed;
        }

        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    protected override void Update()
    {
        bool connected = Device.internetReachability != NetworkReachability.NotReachable;
        if (connected != _isConnected)
        {
            _isConnected = connected;
            ShowState();
        }
    }

    private async Task ShowAsync(CancellationToken cancellationToken)
    {
        _iap!.LoadDatabase();
        RefCounter.Handle overlay = world.Get<LoadingPopup>().ShowBox(_loadingKey, false);
        try
        {
            _storeReached = await _iap.CheckConnectionAsync(cancellationToken);
            ShowState();
            if (_storeReached)
            {
                await SetupProductsAsync(cancellationToken);
            }
            else
            {
                WireNavigation();
            }
        }
        catch (OperationCanceledException)
        {
            // Closed while loading.
        }
        catch (Exception e)
        {
            Log.Exception(e, "setting up the store's products");
        }
        finally
        {
            overlay.Dispose();
        }
    }

    private void ShowState()
    {
        bool online = _isConnected && _storeReached;
        _noConnection?.SetActive(!online);
        _elementsParent?.gameObject.SetActive(online);
    }

    /// <summary>
    /// Keys and the gamepad stay on the screen: the entries in a row, the footer under them, the
    /// focus on the last footer button (close) when it is elsewhere. The
    /// screen is no modal popup (its prompts would wait behind it), so nothing else confines them.
    /// </summary>
    private void WireNavigation()
    {
        List<Selectable> row = [.. OrderedElements.Select(e => e.Button).OfType<Selectable>()];
        List<Selectable> footer = _footer.FindAll(f => f && f.gameObject.activeInHierarchy);
        for (int i = 0; i < row.Count; i++)
        {
            Selectable entry = row[i];
            entry.navigation = NavigationMode.Explicit;
            entry.selectOnLeft = i > 0 ? row[i - 1] : null;
            entry.selectOnRight = i + 1 < row.Count ? row[i + 1] : null;
            entry.selectOnUp = null;
            entry.selectOnDown = footer.Count > 0 ? footer[Math.Min(i * footer.Count / row.Count, footer.Count - 1)] : null;
        }

        for (int i = 0; i < footer.Count; i++)
        {
            Selectable button = footer[i];
            button.navigation = NavigationMode.Explicit;
            button.selectOnLeft = i > 0 ? footer[i - 1] : null;
            button.selectOnRight = i + 1 < footer.Count ? footer[i + 1] : null;
            button.selectOnUp = row.Count > 0 ? row[0] : null;
            button.selectOnDown = null;
        }

        // The button that opened the screen may still hold the focus behind it.
        if (footer.Count > 0 && (EventSystem.currentSelectedGameObject is not { } focused || !focused.transform.IsChildOf(transform)))
        {
            footer[^1].Select();
        }
    }

    private void SetInteractive()
    {
        bool interactive = _iap is { IsPurchasing: false };
        foreach (StoreViewElement element in _elements.Values)
        {
            element.SetInteractive(interactive);
        }
    }

    private async void OnTransactionProcessed(StoreTransaction transaction, PurchaseOutcome outcome, bool requested)
    {
        SetInteractive();
        if (!requested || _cancellationTokenSource is not { } source)
        {
            return;
        }

        try
        {
            string message = outcome == PurchaseOutcome.Granted && _elements.TryGetValue(transaction.ProductIdentifier, out StoreViewElement? element)
                ? StorePrompts.Granted(world.Get<LocalisationManager>(), element.Reward)
                : string.Empty;
            await StorePrompts.TellAsync(StorePrompts.OutcomeKey(outcome), message, source.Token);
        }
        catch (OperationCanceledException)
        {
            // The screen closed first.
        }
    }
}

using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Economy.Store;

/// <summary>
/// Asks the store to replay earlier purchases; each comes back as a restored transaction and is
/// granted only if it never was. Shown where a store can replay: iPhone and the desktops (the
/// local store can), hidden on Android, whose store redelivers by itself. The overlay stays up
/// until the store says the restore is done, or for <see cref="WaitSeconds"/> at most.
/// </summary>
public sealed class RestorePurchasesButton : Behaviour
{
    public const float WaitSeconds = 10f;

    [SerializeField]
    private Button? _button;

    private IAPSystem? _iap;
    private CancellationTokenSource? _restore;

    public Button? Button { get => _button; set => _button = value; }

    public static bool ShownOn(RuntimePlatform platform) => platform is RuntimePlatform.IPhone || platform.IsDesktop();

    protected override void Awake()
    {
        if (!ShownOn(Device.platform))
        {
            gameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        _iap = world.Find<IAPSystem>();
        _button ??= GetComponent<Button>();
        _button?.onClick.AddListener(OnClick);
    }

    protected override void OnDisable()
    {
        _restore?.Cancel();
        _restore?.Dispose();
        _restore = null;
    }

    protected override void OnDestroy()
    {
        if (_button)
        {
            _button!.onClick.RemoveListener(OnClick);
        }
    }

    private async void OnClick()
    {
        if (_iap is null || _restore is not null)
        {
            return;
        }

        CancellationTokenSource restore = _restore = new CancellationTokenSource();
        CancellationToken token = restore.Token;
        PlatformResult? result = null;
        void Done(PlatformResult answer) => result = answer;
        _iap.RestoreCompleted += Done;
        try
        {
            using (world.Get<LoadingPopup>().ShowBox(IAPSystem.ProcessingPurchaseKey, true))
            {
                _iap.Store.RestoreCompletedTransactions();
                float until = Time.unscaledTime + WaitSeconds;
                while (result is null && Time.unscaledTime < until)
                {
                    await Awaitable.NextFrameAsync(token);
                }
            }

            if (result is { HasError: true } failed)
            {
                Log.Error(failed.Error);
            }

            await StorePrompts.TellAsync(result is { IsSuccess: true } ? StorePrompts.RestoredKey : StorePrompts.RestoreFailedKey, string.Empty, token);
        }
        catch (OperationCanceledException)
        {
            // The screen closed during the restore.
        }
        finally
        {
            _iap.RestoreCompleted -= Done;
            if (_restore == restore)
            {
                _restore = null;
            }

            restore.Dispose();
        }
    }
}

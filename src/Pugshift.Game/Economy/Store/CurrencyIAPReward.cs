using System.Globalization;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Economy.Store;

/// <summary>
/// A pack of coins or pug coins. The grant and the transaction's id go into the profile in one
/// write, so however often the store delivers the transaction (again at a start, in a restore)
/// it is paid out once; a write that fails takes the grant back and leaves the transaction open.
/// </summary>
[Serializable]
public sealed class CurrencyIAPReward : IAPReward
{
    public CurrencyType Currency;
    public int Amount = 100;
    public string IosIdentifier = string.Empty;
    public string AndroidIdentifier = string.Empty;
    public string LinuxIdentifier = string.Empty;
    public string WindowsIdentifier = string.Empty;
    public string MacOSIdentifier = string.Empty;
    public bool IsOffer;

    [SerializeField]
    private string _sprite = string.Empty;

    [SerializeField]
    private ResourcesObject _storeViewElementTemplate = new();

    public string SpritePath
    {
        get => _sprite;
        init => _sprite = value ?? string.Empty;
    }

    public ResourcesObject StoreViewElementTemplate
    {
        get => _storeViewElementTemplate;
        init => _storeViewElementTemplate = value ?? new ResourcesObject();
    }

    public override Sprite? Sprite => _sprite.Length > 0 ? Resources.Load<Sprite>(_sprite) : null;

    /// <summary>The product identifier of this pack on a platform.</summary>
    public string IdentifierOn(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.IPhone => IosIdentifier,
        RuntimePlatform.Android => AndroidIdentifier,
        RuntimePlatform.Linux => LinuxIdentifier,
        RuntimePlatform.Windows => WindowsIdentifier,
        RuntimePlatform.MacOS => MacOSIdentifier,
        _ => string.Empty,
    };

    public override bool CanHandle(string identifier)
    {
        string own = IdentifierOn(Device.platform);
        return own.Length > 0 && string.Equals(own, identifier, StringComparison.Ordinal);
    }

    public override async Task<bool> TryHandleAsync(StoreTransaction transaction, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        if (!CanHandle(transaction.ProductIdentifier))
        {
            return false;
        }

        ProfileSaveSystem save = await WaitForProfileAsync(cancellationToken);

        // Nothing awaits from here to the write, so two deliveries of one transaction cannot both grant.
        await save.WaitUntilNotSavingAsync(cancellationToken);
        PlayerProfile profile = save.ActiveProfile;
        if (profile.HasGrantedTransaction(transaction.TransactionId))
        {
            Log.Info($"Purchase {transaction.TransactionId} ({transaction.ProductIdentifier}) was granted before; nothing more is added.");
            return save.WritesFile;
        }

        profile.AddCurrency(Currency, Amount);
        profile.AddGrantedTransaction(transaction.TransactionId);
        if (!save.TryWriteNow())
        {
            if (save.WritesFile)
            {
                profile.AddCurrency(Currency, -Amount);
                profile.RemoveGrantedTransaction(transaction.TransactionId);
                Log.Error($"Purchase {transaction.TransactionId} could not be saved; it is not granted and stays open with the store.");
            }
            else
            {
                Log.Warning($"Purchase {transaction.TransactionId} is granted for this run only (the profile is not saved); it stays open with the store.");
            }

            return false;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Added {0} of {1}", Amount, Currency));
        return true;
    }

    public override async Task<StoreViewElement?> GetElementTemplateAsync(CancellationToken cancellationToken)
    {
        GameObject? template = await _storeViewElementTemplate.LoadAsync<GameObject>(cancellationToken);
        return template?.GetComponent<StoreViewElement>();
    }

    public override string? Problem()
    {
        if (!Enum.IsDefined(Currency))
        {
            return string.Create(CultureInfo.InvariantCulture, $"the currency {(int)Currency} is not one of the game's");
        }

        if (Amount <= 0)
        {
            return string.Create(CultureInfo.InvariantCulture, $"it grants {Amount}, not a positive amount");
        }

        return string.IsNullOrWhiteSpace(TitleKey) ? "it has no title" : null;
    }

    /// <summary>A transaction redelivered at start-up arrives before the profile is loaded; it waits for it.</summary>
    private static async Task<ProfileSaveSystem> WaitForProfileAsync(CancellationToken cancellationToken)
    {
        ProfileSaveSystem? save;
        while ((save = EngineRuntime.Current.Find<ProfileSaveSystem>()) is null)
        {
            await Awaitable.NextFrameAsync(cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }

        return save;
    }
}

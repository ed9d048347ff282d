using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Economy.Store;

/// <summary>What a store product gives the player, how its entry looks and where it sorts on the store screen.</summary>
[Serializable]
public abstract class IAPReward
{
    [SerializeField]
    private string _titleKey = string.Empty;

    public int Order;

    public string TitleKey
    {
        get => _titleKey;
        init => _titleKey = value ?? string.Empty;
    }

    /// <summary>The reward's picture on its store entry; null when it has none.</summary>
    public abstract Sprite? Sprite { get; }

    /// <summary>True when this reward answers the product on the platform the game runs on.</summary>
    public abstract bool CanHandle(string identifier);

    /// <summary>
    /// Grants the reward if it answers the transaction; true once the grant is saved (or was
    /// saved before), so the store may forget the transaction.
    /// </summary>
    public abstract Task<bool> TryHandleAsync(StoreTransaction transaction, CancellationToken cancellationToken);

    /// <summary>The template its store entry is made from; null when it is missing.</summary>
    public abstract Task<StoreViewElement?> GetElementTemplateAsync(CancellationToken cancellationToken);

    /// <summary>What is wrong with the authored reward, or null.</summary>
    public abstract string? Problem();
}

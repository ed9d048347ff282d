using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Economy.Store;

/// <summary>The authored rewards of the store, in the order a product's reward is looked for; loaded from "RewardsDatabase".</summary>
[Serializable]
public sealed class IAPRewardsDatabase
{
    [SerializeField]
    private CurrencyIAPReward[] _rewards = [];

    public IAPRewardsDatabase(params CurrencyIAPReward[] rewards)
    {
        _rewards = rewards;
    }

    private IAPRewardsDatabase()
    {
    }

    public IReadOnlyList<IAPReward> Rewards => _rewards;

    /// <summary>
    /// Reads a database text. A reward that could pay out wrongly (an unknown currency, an amount
    /// below one, no title) is left out with an error naming it, so no product is sold for it.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is no rewards database.</exception>
    public static IAPRewardsDatabase Parse(string json)
    {
        var problems = new List<string>();
        IAPRewardsDatabase database;
        try
        {
            database = JsonUtility.FromJson<IAPRewardsDatabase>(json, problems)
                ?? throw new InvalidDataException("the text holds no rewards database");
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException(e.Message, e);
        }

        if (problems.Count > 0)
        {
            throw new InvalidDataException(string.Join("; ", problems));
        }

        var kept = new List<CurrencyIAPReward>();
        for (int i = 0; i < database._rewards.Length; i++)
        {
            CurrencyIAPReward? reward = database._rewards[i];
            if (reward?.Problem() is { } problem)
            {
                Log.Error($"The reward {i} ('{reward.TitleKey}') of '{IAPSystem.ResourcesPath}' is left out: {problem}.");
            }
            else if (reward is not null)
            {
                kept.Add(reward);
            }
        }

        database._rewards = [.. kept];
        return database;
    }
}

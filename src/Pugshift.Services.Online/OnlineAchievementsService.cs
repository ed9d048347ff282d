using Pugshift.Engine.Platform;

namespace Pugshift.Services.Online;

/// <summary>
/// Achievements on the online service. A report of 100 percent unlocks; a lower one adds the
/// steps between the service's count and the percent's share of the achievement's steps, so
/// progress never goes down. Each report is one event with an id made once and kept with it in
/// the offline queue, so a retry after a lost answer, or after a restart, counts once.
/// </summary>
public sealed class OnlineAchievementsService(OnlineClient client) : IAchievementsService
{
    public void ReportProgress(string identifier, double percent, Action<PlatformResult> answer)
    {
        if (string.IsNullOrWhiteSpace(identifier) || !double.IsFinite(percent))
        {
            throw new ArgumentException($"No achievement progress: '{identifier}' at {percent}.");
        }

        ArgumentNullException.ThrowIfNull(answer);
        if (client.Account is not { } account)
        {
            client.Answer(() => answer(OnlineClient.NotSignedIn($"Reporting '{identifier}'")));
            return;
        }

        client.Queue.Add(
            new Upload
            {
                Id = Guid.NewGuid().ToString("N"),
                AccountId = account.AccountId,
                Achievement = identifier,
                Percent = Math.Clamp(percent, 0d, 100d),
            },
            answer);
    }

    public void LoadProgress(Action<PlatformResult, IReadOnlyDictionary<string, double>> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (client.Account is not { } account)
        {
            client.Answer(() => answer(OnlineClient.NotSignedIn("Loading the achievements"), new Dictionary<string, double>()));
            return;
        }

        client.Run(
            async () =>
            {
                Reply reply = await client.SendAsync(HttpMethod.Get, "/v1/achievements", account).ConfigureAwait(false);
                if (!reply.IsSuccess)
                {
                    client.Answer(() => answer(PlatformResult.Failure(reply.Describe("Loading the achievements")), new Dictionary<string, double>()));
                    return;
                }

                // Reports still in the queue count: what this device reached never shows lower.
                Dictionary<string, double> progress = client.Queue.WaitingProgress(account.AccountId);
                foreach (AchievementEntry entry in AchievementEntry.ListOf(reply))
                {
                    client.Queue.Remember(entry);
                    if (entry.Percent > 0 || progress.ContainsKey(entry.Id))
                    {
                        progress[entry.Id] = Math.Max(entry.Percent, progress.GetValueOrDefault(entry.Id));
                    }
                }

                client.Answer(() => answer(PlatformResult.Success, progress));
            },
            error => client.Answer(() => answer(PlatformResult.Failure($"Loading the achievements failed: {error}."), new Dictionary<string, double>())));
    }
}

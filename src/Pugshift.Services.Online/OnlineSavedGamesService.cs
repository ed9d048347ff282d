using System.Net.Http.Headers;
using System.Text.Json;
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Online;

/// <summary>
/// The cloud copy of the save: the service keeps one slot per account, "GameSave.json", as JSON.
/// The client keeps the version it last loaded or saved and names it in each upload, so a save
/// made over another device's newer one is refused with that version (<see cref="PlatformResult.IsConflict"/>).
/// A save that cannot reach the service waits in the offline queue (answered <see cref="PlatformResult.IsQueued"/>).
/// </summary>
public sealed class OnlineSavedGamesService(OnlineClient client) : ISavedGamesService
{
    public const string Slot = "GameSave.json";

    public void Load(string slot, Action<PlatformResult, byte[]> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        PlatformResult? refused = Refused(slot);
        DeviceAccount? account = client.Account;
        if (refused is null && account is null)
        {
            refused = OnlineClient.NotSignedIn($"Loading '{slot}'");
        }

        if (refused is { } why)
        {
            client.Answer(() => answer(why, []));
            return;
        }

        client.Run(() => LoadAsync(account!, slot, answer), error => client.Answer(() => answer(PlatformResult.Failure($"Loading '{slot}' failed: {error}."), [])));
    }

    public void Save(string slot, byte[] data, Action<PlatformResult> answer)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(answer);
        PlatformResult? refused = Refused(slot) ?? NotJson(data);
        if (refused is null && client.Account is null)
        {
            refused = OnlineClient.NotSignedIn($"Saving '{slot}'");
        }

        if (refused is { } why)
        {
            client.Answer(() => answer(why));
            return;
        }

        long accountId = client.Account!.AccountId;
        client.Queue.Add(
            new Upload
            {
                Id = Guid.NewGuid().ToString("N"),
                AccountId = accountId,
                Slot = slot,
                Data = [.. data],
                Replaces = client.Queue.Version(accountId, slot),
            },
            answer);
    }

    private async Task LoadAsync(DeviceAccount account, string slot, Action<PlatformResult, byte[]> answer)
    {
        // This device's newest save has not gone up yet: it is newer than the service's copy.
        if (client.Queue.WaitingSave(account.AccountId, slot) is { } waiting)
        {
            client.Answer(() => answer(PlatformResult.Success, [.. waiting]));
            return;
        }

        Reply reply = await client.SendAsync(HttpMethod.Get, "/v1/save", account, decorate: request =>
            request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"))).ConfigureAwait(false);
        if (reply.IsSuccess && reply.Version is { } version)
        {
            client.Queue.SetVersion(account.AccountId, slot, version);
            client.Answer(() => answer(PlatformResult.Success, reply.Body));
        }
        else if (reply.Reached && reply.ErrorCode == "no_save")
        {
            client.Queue.SetVersion(account.AccountId, slot, 0);
            client.Answer(() => answer(PlatformResult.Success, []));
        }
        else
        {
            if (reply.Status == 401)
            {
                client.Forget(account);
            }

            client.Answer(() => answer(PlatformResult.Failure(reply.Describe($"Loading '{slot}'")), []));
        }
    }

    private static PlatformResult? Refused(string slot) =>
        slot == Slot ? null : PlatformResult.Failure($"The online service keeps one saved game, '{Slot}'; there is no slot '{slot}'.");

    private static PlatformResult? NotJson(byte[] data)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(data);
            return null;
        }
        catch (JsonException e)
        {
            return PlatformResult.Failure($"A saved game for the online service is JSON, and this is not ({e.Message}).");
        }
    }
}

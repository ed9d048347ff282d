/*
 * Loads and saves the one cloud slot of the signed-in account. Save checks its input and hands a
 * copy to the upload queue, which sends it and answers later; Load prefers a save still waiting in
 * that queue and asks the service otherwise. The queue also holds the slot's version: a load
 * records it, and the next save names it as the one it replaces.
 */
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
public sealed class OnlineSavedGamesService : ISavedGamesService
{
    public const string Slot = "GameSave.json";

    private readonly OnlineClient _client;

    public OnlineSavedGamesService(OnlineClient client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        // The queue raises this off the main thread, so it is passed on through the client.
        // Subscribers get a copy, and changing it leaves the queue's own bytes alone.
        client.Queue.SaveStored += (slot, data) => client.Answer(() => Stored?.Invoke(slot, [.. data]));
    }

    public event Action<string, byte[]>? Stored;

    public void Load(string slot, Action<PlatformResult, byte[]> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        PlatformResult? refused = Refused(slot);
        DeviceAccount? account = _client.Account;
        if (refused is null && account is null)
        {
            refused = OnlineClient.NotSignedIn($"Loading '{slot}'");
        }

        // Refusals travel the same way as real answers; only null arguments throw.
        if (refused is { } why)
        {
            _client.Answer(() => answer(why, []));
            return;
        }

        _client.Run(() => LoadAsync(account!, slot, answer), error => _client.Answer(() => answer(PlatformResult.Failure($"Loading '{slot}' failed: {error}."), [])));
    }

    public void Save(string slot, byte[] data, Action<PlatformResult> answer)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(answer);
        // Checked before queueing, so data that is not JSON is refused now instead of waiting in
        // the queue first.
        PlatformResult? refused = Refused(slot) ?? NotJson(data);
        if (refused is null && _client.Account is null)
        {
            refused = OnlineClient.NotSignedIn($"Saving '{slot}'");
        }

        if (refused is { } why)
        {
            _client.Answer(() => answer(why));
            return;
        }

        long accountId = _client.Account!.AccountId;
        // The bytes are copied because the caller may reuse its array while the upload waits.
        // Replaces is fixed now, and is 0 when no version is known for the slot.
        _client.Queue.Add(
            new Upload
            {
                Id = Guid.NewGuid().ToString("N"),
                AccountId = accountId,
                Slot = slot,
                Data = [.. data],
                Replaces = _client.Queue.Version(accountId, slot),
            },
            answer);
    }

    private async Task LoadAsync(DeviceAccount account, string slot, Action<PlatformResult, byte[]> answer)
    {
        // This device's newest save has not gone up yet: it is newer than the service's copy.
        if (_client.Queue.WaitingSave(account.AccountId, slot) is { } waiting)
        {
            _client.Answer(() => answer(PlatformResult.Success, [.. waiting]));
            return;
        }

        Reply reply = await _client.SendAsync(HttpMethod.Get, "/v1/save", account, decorate: request =>
            request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"))).ConfigureAwait(false);
        // A success without a readable version ends in the failure branch, as the next save could
        // not name what it replaces.
        if (reply.IsSuccess && reply.Version is { } version)
        {
            _client.Queue.SetVersion(account.AccountId, slot, version);
            _client.Answer(() => answer(PlatformResult.Success, reply.Body));
        }
        else if (reply.Reached && reply.ErrorCode == "no_save")
        {
            // An account without a save is a success with empty data; recording 0 makes its first
            // upload replace version 0.
            _client.Queue.SetVersion(account.AccountId, slot, 0);
            _client.Answer(() => answer(PlatformResult.Success, []));
        }
        else
        {
            if (reply.Status == 401)
            {
                // A 401 means the token is not accepted, so the account is forgotten; other
                // failures leave it in place.
                _client.Forget(account);
            }

            _client.Answer(() => answer(PlatformResult.Failure(reply.Describe($"Loading '{slot}'")), []));
        }
    }

    /// <summary>
    /// The comparison is case-sensitive, so "gamesave.json" is refused.
    /// </summary>
    private static PlatformResult? Refused(string slot) =>
        slot == Slot ? null : PlatformResult.Failure($"The online service keeps one saved game, '{Slot}'; there is no slot '{slot}'.");

    /// <summary>
    /// Parsing serves only as the test, and its result is discarded. An empty array is not JSON
    /// either and is refused.
    /// </summary>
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

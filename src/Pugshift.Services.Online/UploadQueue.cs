/*
 * Keeps uploads in a persisted list and sends them one by one. Add stores an upload and calls
 * Kick, which starts a single DrainAsync loop; the loop picks the first upload the signed-in
 * account may send, sends it by kind, and reads an Outcome that either removes it or stops with it
 * kept. The gate guards the list, versions, callbacks and flags, and is released during network
 * calls. After a Wait outcome a delayed Kick follows, while a Hold leaves that to a later Kick,
 * such as the one after a silent sign-in.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Online;

/// <summary>
/// The offline queue: saves, achievement reports and granted purchases go up one at a time, in the order they were
/// made, and wait in "OnlineQueue.json" while the service cannot be reached, so they survive a
/// restart. A newer save of a slot replaces a waiting older one. Each upload is answered once:
/// when the service takes or refuses it, or as queued when it cannot be reached.
/// </summary>
internal sealed class UploadQueue
{
    private readonly OnlineClient _client;
    private readonly Lock _gate = new();
    private readonly QueueState _state;
    /// <summary>
    /// Callbacks by upload id, held in memory only: an upload read back after a restart is sent
    /// without one. An entry goes with its first answer, even when the upload itself stays queued.
    /// </summary>
    private readonly Dictionary<string, Action<PlatformResult>> _waiting = [];
    /// <summary>
    /// The service's last known progress by achievement id. Increments are computed against it, and
    /// it is fetched when an id is missing.
    /// </summary>
    private readonly Dictionary<string, AchievementEntry> _achievements = new(StringComparer.Ordinal);
    /// <summary>
    /// True while a drain runs; it is tested and set under the gate, which keeps a second loop from
    /// sending the same upload.
    /// </summary>
    private bool _draining;
    private bool _retryPlanned;

    public UploadQueue(OnlineClient client)
    {
        _client = client;
        _state = OnlineStateFile.Read<QueueState>(QueueState.FileName) ?? new QueueState();
        string server = client.Settings.Server.AbsoluteUri;
        // A file with no server recorded passes this test and is stamped with the current address,
        // so its uploads are kept. A different address discards the uploads and the versions
        // together.
        if (_state.Server.Length > 0 && _state.Server != server)
        {
            // Account ids of another service would send its saves into the wrong accounts here.
            Log.Warning($"Online services: {_state.Uploads.Count} upload(s) waiting for {_state.Server} are dropped; the game now uses {server}.");
            _state = new QueueState();
        }

        _state.Server = server;
        if (_state.Uploads.Count > 0)
        {
            Log.Info($"Online services: {_state.Uploads.Count} upload(s) wait in the offline queue.");
        }
    }

    /// <summary>A save reached the service (raised off the main thread).</summary>
    public event Action<string, byte[]>? SaveStored;

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _state.Uploads.Count;
            }
        }
    }

    /// <summary>
    /// Gives 0 when nothing is recorded, the same number a load stores for an account without a
    /// save.
    /// </summary>
    public long Version(long accountId, string slot)
    {
        lock (_gate)
        {
            return _state.Versions.GetValueOrDefault(QueueState.VersionKey(accountId, slot));
        }
    }

    public void SetVersion(long accountId, string slot, long version)
    {
        lock (_gate)
        {
            _state.Versions[QueueState.VersionKey(accountId, slot)] = version;
            Persist();
        }
    }

    /// <summary>The newest save of the slot still waiting to go up, or null.</summary>
    public byte[]? WaitingSave(long accountId, string slot)
    {
        lock (_gate)
        {
            // New uploads are appended, so the last match is the newest. The queued array itself
            // is returned, and callers must copy it before passing it on.
            return _state.Uploads.FindLast(u => u.AccountId == accountId && u.Slot == slot)?.Data;
        }
    }

    /// <summary>The highest progress of each achievement still waiting to go up.</summary>
    public Dictionary<string, double> WaitingProgress(long accountId)
    {
        lock (_gate)
        {
            var progress = new Dictionary<string, double>(StringComparer.Ordinal);
            foreach (Upload report in _state.Uploads.Where(u => u.AccountId == accountId && u.IsReport))
            {
                // Waiting reports of 40 and 25 percent for one achievement give 40, whichever came
                // first.
                progress[report.Achievement] = Math.Max(report.Percent, progress.GetValueOrDefault(report.Achievement));
            }

            return progress;
        }
    }

    public void Remember(AchievementEntry entry)
    {
        lock (_gate)
        {
            _achievements[entry.Id] = entry;
        }
    }

    private AchievementEntry? Known(string id)
    {
        lock (_gate)
        {
            return _achievements.GetValueOrDefault(id);
        }
    }

    public void Add(Upload upload, Action<PlatformResult> answer)
    {
        lock (_gate)
        {
            if (upload.IsSave)
            {
                // At most one waiting save per account and slot remains. The new one goes to the
                // end instead of taking the old place: a save, a report and then a newer save
                // leave the report first and the newer save second.
                int older = _state.Uploads.FindIndex(u => u.AccountId == upload.AccountId && u.Slot == upload.Slot);
                if (older >= 0)
                {
                    Upload replaced = _state.Uploads[older];
                    _state.Uploads.RemoveAt(older);
                    AnswerLocked(replaced.Id, PlatformResult.Failure($"The save of '{replaced.Slot}' was replaced by a newer one before it reached the service."));
                }
            }

            _state.Uploads.Add(upload);
            _waiting[upload.Id] = answer;
            // Written before sending starts, so an upload survives if the game ends during the
            // call.
            Persist();
        }

        // Does nothing while a drain runs; that loop searches the list again after each upload and
        // finds this one.
        Kick();
    }

    /// <summary>Starts sending the signed-in account's waiting uploads unless that is under way.</summary>
    public void Kick()
    {
        lock (_gate)
        {
            if (_draining || _client.Account is not { } account || !_state.Uploads.Exists(u => BelongsTo(u, account)))
            {
                return;
            }

            _draining = true;
        }

        // The error callback clears the flag, because a drain that ended in an exception would
        // otherwise block every later Kick.
        _client.Run(DrainAsync, _ =>
        {
            lock (_gate)
            {
                _draining = false;
            }
        });
    }

    private async Task DrainAsync()
    {
        while (!_client.Stopping.IsCancellationRequested)
        {
            // Read anew on each pass, so after a change of player the next upload is chosen for
            // the new account.
            DeviceAccount? account = _client.Account;
            Upload? next;
            lock (_gate)
            {
                next = account is null ? null : _state.Uploads.Find(u => BelongsTo(u, account));
                if (next is null)
                {
                    // Cleared under the same lock as the search that found nothing. Were the lock
                    // released in between, an Add could see a drain still running and its upload
                    // would wait for some later Kick.
                    _draining = false;
                    return;
                }

                if (next.AccountId == 0)
                {
                    next = Claim(next, account!.AccountId);
                }
            }

            Outcome outcome = next.IsSave ? await SendSaveAsync(account!, next).ConfigureAwait(false)
                : next.IsPurchase ? await SendPurchaseAsync(account!, next).ConfigureAwait(false)
                : await SendReportAsync(account!, next).ConfigureAwait(false);
            if (outcome.Keep)
            {
                lock (_gate)
                {
                    _draining = false;
                    // One failed upload answers all that wait, other accounts' included, since the
                    // loop stops here. The uploads stay in the list, and their final results no
                    // longer reach these callbacks.
                    foreach (Upload waiting in _state.Uploads)
                    {
                        AnswerLocked(waiting.Id, outcome.Result);
                    }
                }

                if (outcome.RetryLater)
                {
                    PlanRetry();
                }

                return;
            }

            lock (_gate)
            {
                // Matched by id because Claim and Fix put changed copies of the record in the
                // list. The file is updated before the callback is handed over.
                _state.Uploads.RemoveAll(u => u.Id == next.Id);
                Persist();
                AnswerLocked(next.Id, outcome.Result);
            }
        }
    }

    private async Task<Outcome> SendSaveAsync(DeviceAccount account, Upload save)
    {
        Reply reply = await _client.SendAsync(HttpMethod.Put, "/v1/save", account, decorate: request =>
        {
            request.Content = new ByteArrayContent(save.Data);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            // Names the version this save was made from, in the quotes an entity tag requires: 7
            // is sent as "7".
            request.Headers.IfMatch.Add(new EntityTagHeaderValue($"\"{save.Replaces}\""));
        }).ConfigureAwait(false);

        if (reply.IsSuccess && reply.Version is { } version)
        {
            SetVersion(account.AccountId, save.Slot, version);
            SaveStored?.Invoke(save.Slot, save.Data);
            return Outcome.Done(PlatformResult.Success);
        }

        if (reply.Reached && reply.ErrorCode == "stale_version" && reply.Version is { } current)
        {
            // A retry whose first try was stored and whose answer was lost: the service holds this very save.
            Reply held = await _client.SendAsync(HttpMethod.Get, "/v1/save", account).ConfigureAwait(false);
            // Suppose a save replacing version 4 was stored as 5 and the answer was lost. The
            // retry is refused as stale, this read returns the same bytes, and 5 is recorded as if
            // the first answer had arrived.
            if (held.IsSuccess && held.Version is { } heldVersion && held.Body.AsSpan().SequenceEqual(save.Data))
            {
                SetVersion(account.AccountId, save.Slot, heldVersion);
                SaveStored?.Invoke(save.Slot, save.Data);
                return Outcome.Done(PlatformResult.Success);
            }

            Log.Warning($"Online services: the save of '{save.Slot}' made from version {save.Replaces} was refused: another device saved version {current} since.");
            // The recorded version is left alone, so another save still names the old one until a
            // load records the newer.
            return Outcome.Done(PlatformResult.Conflict($"Another device saved '{save.Slot}' since (the service holds version {current}); load it, merge and save again.", current));
        }

        return Settle(account, reply, $"The save of '{save.Slot}'");
    }

    private async Task<Outcome> SendPurchaseAsync(DeviceAccount account, Upload purchase)
    {
        Reply reply = await _client.SendAsync(HttpMethod.Post, "/v1/purchases", account,
            new { store = purchase.Store, transactionId = purchase.TransactionId, productId = purchase.ProductId }).ConfigureAwait(false);
        return reply.IsSuccess ? Outcome.Done(PlatformResult.Success) : Settle(account, reply, $"The report of purchase {purchase.TransactionId}");
    }

    /// <summary>
    /// Only purchases may be ownerless; saves and reports of other accounts stay in the list,
    /// passed over, until their own account is signed in.
    /// </summary>
    private static bool BelongsTo(Upload upload, DeviceAccount account) =>
        upload.AccountId == account.AccountId || (upload.IsPurchase && upload.AccountId == 0);

    /// <summary>A purchase granted while nobody was signed in goes to the first account signed in after it, kept so before it is sent.</summary>
    private Upload Claim(Upload purchase, long accountId)
    {
        // Needs the gate, which DrainAsync holds. The copy keeps its id, so its callback and later
        // removal still match.
        Upload claimed = purchase with { AccountId = accountId };
        _state.Uploads[_state.Uploads.FindIndex(u => u.Id == purchase.Id)] = claimed;
        Persist();
        return claimed;
    }

    private async Task<Outcome> SendReportAsync(DeviceAccount account, Upload report)
    {
        // Progress below 100 percent must first become a number of steps. A report of 100 goes
        // straight to the unlock call, and one with Steps already set repeats the earlier
        // increment unchanged.
        if (report.Percent < 100 && report.Steps is null)
        {
            if (Known(report.Achievement) is null)
            {
                Reply list = await _client.SendAsync(HttpMethod.Get, "/v1/achievements", account).ConfigureAwait(false);
                if (!list.IsSuccess)
                {
                    return Settle(account, list, $"Reporting '{report.Achievement}'");
                }

                foreach (AchievementEntry entry in AchievementEntry.ListOf(list))
                {
                    Remember(entry);
                }
            }

            if (Known(report.Achievement) is not { } known)
            {
                return Outcome.Done(PlatformResult.Failure($"The service has no achievement '{report.Achievement}'."));
            }

            // The service counts increments, not totals. For 45 percent of 10 steps the target is
            // 4, rounded down; with 3 already counted, 1 is sent. Zero or less means the service
            // is already that far, and the report succeeds without a call.
            long steps = (long)Math.Floor(report.Percent / 100d * known.TotalSteps) - known.Steps;
            if (steps <= 0 || known.Unlocked)
            {
                return Outcome.Done(PlatformResult.Success);
            }

            // Fixed and kept before it is sent: a retry after a lost answer must be the same event.
            report = Fix(report, steps);
        }

        Reply reply = report.Percent >= 100
            ? await _client.SendAsync(HttpMethod.Post, $"/v1/achievements/{Uri.EscapeDataString(report.Achievement)}/unlock", account, new { eventId = report.Id }).ConfigureAwait(false)
            : await _client.SendAsync(HttpMethod.Post, $"/v1/achievements/{Uri.EscapeDataString(report.Achievement)}/increment", account, new { eventId = report.Id, steps = report.Steps }).ConfigureAwait(false);
        if (reply.IsSuccess)
        {
            if (reply.Json() is { } body)
            {
                // Replaces the remembered entry, so the next increment is measured from the
                // progress just reported.
                Remember(AchievementEntry.From(body));
            }

            return Outcome.Done(PlatformResult.Success);
        }

        return Settle(account, reply, $"Reporting '{report.Achievement}'");
    }

    private Upload Fix(Upload report, long steps)
    {
        Upload fixedReport = report with { Steps = steps };
        lock (_gate)
        {
            int at = _state.Uploads.FindIndex(u => u.Id == report.Id);
            // If the report has left the list meanwhile, nothing is written, and the fixed copy is
            // still returned for sending.
            if (at >= 0)
            {
                _state.Uploads[at] = fixedReport;
                Persist();
            }
        }

        return fixedReport;
    }

    /// <summary>What a call that neither succeeded nor conflicted means for the queue.</summary>
    private Outcome Settle(DeviceAccount account, Reply reply, string what)
    {
        // No answer, or a status that may pass with time, keeps the upload and plans another try.
        if (!reply.Reached || reply.Status is 408 or 429 or >= 500)
        {
            Log.Warning($"Online services: {reply.Describe(what)}; it waits in the offline queue.");
            return Outcome.Wait(PlatformResult.Queued($"{reply.Describe(what)}; it waits in the offline queue and goes up when the service answers."));
        }

        if (reply.Status == 401)
        {
            _client.Forget(account);
            Log.Warning($"Online services: the service no longer takes this device's token; the uploads wait for the next sign-in.");
            // Held without a timed retry, since repeating the call with a refused token would
            // change nothing.
            return Outcome.Hold(PlatformResult.Queued($"{reply.Describe(what)}: sign in again; it waits in the offline queue."));
        }

        // Any other refusal is taken as final; keeping the upload would block those behind it,
        // because the loop takes the first match.
        Log.Error($"Online services: {reply.Describe(what)}; it is dropped.");
        return Outcome.Done(PlatformResult.Failure(reply.Describe(what)));
    }

    private void PlanRetry()
    {
        lock (_gate)
        {
            // Failures during the delay share the one retry already planned.
            if (_retryPlanned)
            {
                return;
            }

            _retryPlanned = true;
        }

        _client.Run(
            async () =>
            {
                await Task.Delay(_client.Settings.QueueRetry, _client.Stopping).ConfigureAwait(false);
                // Cleared before the Kick, so that if the new drain fails as well it can plan the
                // next retry.
                lock (_gate)
                {
                    _retryPlanned = false;
                }

                Kick();
            },
            _ => { });
    }

    /// <summary>
    /// Callers hold the gate. Taking the callback out before using it limits each upload to one
    /// answer, and an id without a callback is ignored.
    /// </summary>
    private void AnswerLocked(string id, PlatformResult result)
    {
        if (_waiting.Remove(id, out Action<PlatformResult>? answer))
        {
            _client.Answer(() => answer(result));
        }
    }

    /// <summary>
    /// Writes the whole state each time. Callers hold the gate, so the lists cannot change while
    /// they are being written.
    /// </summary>
    private void Persist() => OnlineStateFile.Write(QueueState.FileName, _state);

    /// <summary>
    /// Keep leaves the upload in the list and ends the drain; RetryLater is read only when Keep is
    /// set.
    /// </summary>
    private readonly record struct Outcome(PlatformResult Result, bool Keep, bool RetryLater)
    {
        public static Outcome Done(PlatformResult result) => new(result, false, false);

        public static Outcome Wait(PlatformResult result) => new(result, true, true);

        public static Outcome Hold(PlatformResult result) => new(result, true, false);
    }
}

/// <summary>An achievement as the service last reported it.</summary>
internal sealed record AchievementEntry(string Id, long Steps, long TotalSteps, bool Unlocked)
{
    /// <summary>
    /// Unlocked wins over the step count, and a total of zero gives 0 instead of a division by
    /// zero. Otherwise 3 of 8 steps give 37.5, capped at 100.
    /// </summary>
    public double Percent => Unlocked ? 100d : TotalSteps <= 0 ? 0d : Math.Min(100d, 100d * Steps / TotalSteps);

    /// <summary>
    /// A missing property throws, so an incomplete entry is never remembered.
    /// </summary>
    public static AchievementEntry From(JsonElement entry) => new(
        entry.GetProperty("id").GetString()!,
        entry.GetProperty("steps").GetInt64(),
        entry.GetProperty("totalSteps").GetInt64(),
        entry.GetProperty("unlocked").GetBoolean());

    /// <summary>
    /// A body without an "achievements" array gives an empty list. ToList converts the entries
    /// here, so a malformed one throws before the caller has remembered any.
    /// </summary>
    public static IEnumerable<AchievementEntry> ListOf(Reply reply) =>
        reply.Json() is { } body && body.TryGetProperty("achievements", out JsonElement list) && list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray().Select(From).ToList()
            : [];
}

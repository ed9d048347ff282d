/*
 * Serves an account's progress on the achievements of the catalogue. Listing joins the catalogue
 * with the account's stored rows. Unlock and increment both go through ApplyAsync, which checks
 * the request, lets AchievementStore apply the change under its event id, and answers with the
 * resulting state. The catalogue supplies ids and step totals, the store only what the account has
 * done.
 */
using System.Text.Json.Serialization;
using Pugshift.Server.Accounts;
using Pugshift.Server.Api;
using Pugshift.Server.Storage;

namespace Pugshift.Server.Achievements;

/// <summary>The account's achievements: the list, an unlock and an increment. Each change carries an
/// event id the client made once for it; sending it again (a retry after a lost answer) counts once.</summary>
internal static class AchievementEndpoints
{
    public const long MaxIncrement = 1_000_000;

    public static void Map(RouteGroupBuilder v1)
    {
        var achievements = v1.MapGroup("/achievements").RequireAuthorization();
        achievements.MapGet("", ListAsync);
        achievements.MapPost("/{id}/unlock", (string id, UnlockRequest request, HttpContext context, AchievementCatalogue catalogue,
            AchievementStore store, TimeProvider clock, CancellationToken cancellation) =>
            ApplyAsync(context, catalogue, store, clock, id, request.EventId, "unlock", null, cancellation));
        achievements.MapPost("/{id}/increment", (string id, IncrementRequest request, HttpContext context,
            AchievementCatalogue catalogue, AchievementStore store, TimeProvider clock, CancellationToken cancellation) =>
            ApplyAsync(context, catalogue, store, clock, id, request.EventId, "increment", request.Steps, cancellation));
    }

    private static async Task<IResult> ListAsync(HttpContext context, AchievementCatalogue catalogue, AchievementStore store,
        CancellationToken cancellation)
    {
        // Rows are indexed by achievement id, then the catalogue drives the list: an achievement
        // without a row shows 0 steps, and a row whose id has left the catalogue is not shown.
        var rows = (await store.ListAsync(context.User.AccountId(), cancellation)).ToDictionary(row => row.AchievementId);
        return Results.Json(new AchievementList(catalogue.All
            .Select(definition => State(definition, rows.GetValueOrDefault(definition.Id), null))
            .ToList()));
    }

    private static async Task<IResult> ApplyAsync(HttpContext context, AchievementCatalogue catalogue, AchievementStore store,
        TimeProvider clock, string id, string? eventId, string kind, long? steps, CancellationToken cancellation)
    {
        var definition = catalogue.Find(id);
        if (definition is null)
        {
            return ApiErrors.Result(404, "unknown_achievement", $"No achievement is called '{id}'.");
        }

        if (!ClientIds.IsValid(eventId))
        {
            return ApiErrors.Result(400, "invalid_event_id", "An event id is 1 to 128 printable characters without spaces.");
        }

        // The pattern does not match null either, so an increment that leaves out "steps" is
        // refused like 0 or 1,000,001.
        if (kind == "increment" && steps is not (>= 1 and <= MaxIncrement))
        {
            return ApiErrors.Result(400, "invalid_steps", $"An increment is 1 to {MaxIncrement} steps.");
        }

        // An unlock has no steps of its own and takes the full total: with a definition of 10
        // steps, an unlock carries 10 and an increment of 3 carries 3.
        var change = new AchievementChange(eventId!, definition.Id, kind, steps ?? definition.Steps);
        var outcome = await store.ApplyAsync(context.User.AccountId(), change, definition.Steps,
            clock.GetUtcNow().ToUnixTimeMilliseconds(), cancellation);
        // An event id sent before with a different change is a conflict. Other outcomes answer 200
        // with the state, and "applied" is true only when this request made the change.
        return outcome.Result == AchievementResult.EventIdReused
            ? ApiErrors.Result(409, "event_id_reused", "That event id was already sent with another change.")
            : Results.Json(State(definition, outcome.State, outcome.Result == AchievementResult.Applied));
    }

    /// <summary>
    /// Whether an achievement is unlocked follows from the stored unlock time, not from comparing
    /// steps with the total, so a later change of the total in the catalogue does not by itself
    /// lock or unlock it here.
    /// </summary>
    private static AchievementState State(AchievementDefinition definition, AchievementRow? row, bool? applied) =>
        new(definition.Id, row?.Steps ?? 0, definition.Steps, row?.UnlockedAt is not null,
            row?.UnlockedAt is { } at ? DateTimeOffset.FromUnixTimeMilliseconds(at) : null, applied);
}

internal sealed record UnlockRequest(string? EventId);

internal sealed record IncrementRequest(string? EventId, long? Steps);

/// <summary>
/// Applied is null in a list, where no change was asked for, and is then left out of the JSON.
/// </summary>
internal sealed record AchievementState(string Id, long Steps, long TotalSteps, bool Unlocked, DateTimeOffset? UnlockedAt,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? Applied);

internal sealed record AchievementList(IReadOnlyList<AchievementState> Achievements);

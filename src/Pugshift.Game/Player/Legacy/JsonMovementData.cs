using System.Text.Json;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Player.Legacy;

/// <summary>
/// The exported form of the movement data: one JSON object of eight numbers, keyed by the
/// stored names. A field the text leaves out keeps the initial value here.
/// </summary>
public sealed class JsonMovementData
{
    [StoredName(MovementData.HorizontalSpeed)]
    public float HorizontalSpeed = 150f;

    [StoredName(MovementData.FloorJumpPowerX)]
    public float FloorJumpPowerX = 60f;

    [StoredName(MovementData.FloorJumpPowerY)]
    public float FloorJumpPowerY = 60f;

    [StoredName(MovementData.WallJumpPowerX)]
    public float WallJumpPowerX = 60f;

    [StoredName(MovementData.WallJumpPowerY)]
    public float WallJumpPowerY = 60f;

    [StoredName(MovementData.JumpMagnitude)]
    public float JumpMagnitude = 8f;

    [StoredName(MovementData.CompensationMagnitude)]
    public float CompensationMagnitude = 1f;

    [StoredName(MovementData.PlayerGravity)]
    public float PlayerGravity = -1900f;

    private static readonly HashSet<string> Keys = new(StringComparer.Ordinal)
    {
        MovementData.HorizontalSpeed, MovementData.FloorJumpPowerX, MovementData.FloorJumpPowerY, MovementData.WallJumpPowerX,
        MovementData.WallJumpPowerY, MovementData.JumpMagnitude, MovementData.CompensationMagnitude, MovementData.PlayerGravity,
    };

    /// <summary>The record of the world's current values; a key not set yet reads 0 (and says so).</summary>
    public static JsonMovementData GetJsonData(MovementData data) => new()
    {
        HorizontalSpeed = data.GetMoveData(MovementData.HorizontalSpeed),
        FloorJumpPowerX = data.GetMoveData(MovementData.FloorJumpPowerX),
        FloorJumpPowerY = data.GetMoveData(MovementData.FloorJumpPowerY),
        WallJumpPowerX = data.GetMoveData(MovementData.WallJumpPowerX),
        WallJumpPowerY = data.GetMoveData(MovementData.WallJumpPowerY),
        JumpMagnitude = data.GetMoveData(MovementData.JumpMagnitude),
        CompensationMagnitude = data.GetMoveData(MovementData.CompensationMagnitude),
        PlayerGravity = data.GetMoveData(MovementData.PlayerGravity),
    };

    public string ToJson() => JsonUtility.ToJson(this);

    /// <summary>
    /// The record in <paramref name="text"/>, or null with the reason: not JSON, not an object,
    /// a key this game does not know (a typo would otherwise be lost without a word), or a value
    /// that is not a finite number.
    /// </summary>
    public static JsonMovementData? Read(string text, out string? problem)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the movement data is not a JSON object";
                return null;
            }

            foreach (JsonProperty member in document.RootElement.EnumerateObject())
            {
                if (!Keys.Contains(member.Name))
                {
                    problem = $"'{member.Name}' is not a movement data key ({string.Join(", ", Keys)})";
                    return null;
                }

                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetSingle(out float value) || !float.IsFinite(value))
                {
                    problem = $"'{member.Name}' is not a number";
                    return null;
                }
            }
        }
        catch (JsonException e)
        {
            problem = $"the movement data is not JSON ({e.Message})";
            return null;
        }

        problem = null;
        return JsonUtility.FromJson<JsonMovementData>(text);
    }
}

using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Player.Legacy;

/// <summary>
/// The legacy controller's keyed tunables. The debug console edits, exports and imports them; the
/// legacy controller reads them every step, so a change shows at once. One per world, with the
/// defaults written when it is made.
/// </summary>
public sealed class MovementData
{
    public const string HorizontalSpeed = "horizontal_speed";
    public const string FloorJumpPowerX = "floor_jump_power_x";
    public const string FloorJumpPowerY = "floor_jump_power_y";
    public const string WallJumpPowerX = "wall_jump_power_x";
    public const string WallJumpPowerY = "wall_jump_power_y";
    public const string JumpMagnitude = "jump_magnitude";
    public const string CompensationMagnitude = "compensation_magnitude";
    public const string PlayerGravity = "player_gravity";

    private readonly Dictionary<string, float> _moveData = new(StringComparer.Ordinal);

    private MovementData() => SetDefaultValues();

    /// <summary>
    /// A message for whoever shows them (the console): the text and whether it reports a change
    /// (shown in green) rather than a value that stayed as it was.
    /// </summary>
    public event Action<string, bool>? Reported;

    public IReadOnlyDictionary<string, float> Values => _moveData;

    public static MovementData Of(EngineRuntime world) => world.Services.GetOrAdd(static () => new MovementData());

    /// <summary>The stored value; a missing key is an error and reads as 0.</summary>
    public float GetMoveData(string key)
    {
        if (_moveData.TryGetValue(key, out float value))
        {
            return value;
        }

        ConsoleManager.LogError(string.Format(CultureInfo.InvariantCulture, "GET MOVE DATA ERROR: key '{0}' was not found!", key));
        return 0f;
    }

    public bool Has(string key) => _moveData.ContainsKey(key);

    public bool SetMoveData(string? key, float value, bool log)
    {
        if (string.IsNullOrEmpty(key))
        {
            ConsoleManager.LogError("SET MOVE DATA ERROR: key value is invalid!");
            return false;
        }

        bool changed = !_moveData.TryGetValue(key, out float old) || !old.Equals(value);
        _moveData[key] = value;
        if (log)
        {
            string message = string.Format(CultureInfo.InvariantCulture, "SET MOVE DATA LOG: '{0}' key has been set to {1}", key, value);
            ConsoleManager.Log(message);
            Reported?.Invoke(message, changed);
        }

        return true;
    }

    /// <summary>The seven defaults; "floor_jump_power_y" is only there once something sets it.</summary>
    public void SetDefaultValues()
    {
        SetMoveData(HorizontalSpeed, 6f, true);
        SetMoveData(FloorJumpPowerX, 550f, true);
        SetMoveData(WallJumpPowerX, 105f, true);
        SetMoveData(WallJumpPowerY, 250f, true);
        SetMoveData(JumpMagnitude, 6.5f, true);
        SetMoveData(CompensationMagnitude, 1f, true);
        SetMoveData(PlayerGravity, -1900f, true);
    }

    /// <summary>Sets all eight keys from a record (<see cref="JsonMovementData.Read"/> checks the text first).</summary>
    public void SetData(JsonMovementData data)
    {
        SetMoveData(HorizontalSpeed, data.HorizontalSpeed, true);
        SetMoveData(FloorJumpPowerX, data.FloorJumpPowerX, true);
        SetMoveData(FloorJumpPowerY, data.FloorJumpPowerY, true);
        SetMoveData(WallJumpPowerX, data.WallJumpPowerX, true);
        SetMoveData(WallJumpPowerY, data.WallJumpPowerY, true);
        SetMoveData(JumpMagnitude, data.JumpMagnitude, true);
        SetMoveData(CompensationMagnitude, data.CompensationMagnitude, true);
        SetMoveData(PlayerGravity, data.PlayerGravity, true);
    }

    /// <summary>
    /// Imports one line of exported JSON. A damaged text or one naming keys this game does not
    /// know changes nothing: the reason goes to <paramref name="problem"/>.
    /// </summary>
    public bool SetDataFromJson(string text, out string? problem)
    {
        if (JsonMovementData.Read(text, out problem) is not { } data)
        {
            ConsoleManager.LogError($"SET MOVE DATA FROM JSON ERROR: json data is invalid! {problem}");
            return false;
        }

        SetData(data);
        return true;
    }
}

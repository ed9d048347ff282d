/*
 * Fills the console's command table with entries that tune the legacy controller. The numeric
 * entries write to the MovementData of the given world under a fixed key, and the import and
 * export entries work through one MovementDataFiles built on that same data. The direction entry
 * goes to LegacyInput, while the on/off entry switches a MovementActions component on the current
 * pug. Handlers check their arguments first and return the usage line on a mismatch, so a mistyped
 * command leaves the data as it was.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Legacy;

namespace Pugshift.Game.Frontend.Console;

/// <summary>The commands of the older controller: its keyed movement data, its direction, its data files, and putting it on the pug.</summary>
internal static class MovementCommands
{
    /// <summary>
    /// The text before the handler is more than help: ConsoleCommands.Execute refuses arguments to
    /// a command whose usage has no space, so a command that takes any must show them there.
    /// </summary>
    public static void Register(Dictionary<string, ConsoleCommand> commands, EngineRuntime world)
    {
        MovementData data = MovementData.Of(world);
        var files = new MovementDataFiles(data);
        Value(commands, data, "PlayerSpeed", MovementData.HorizontalSpeed);
        Value(commands, data, "PlayerJumpHeight", MovementData.FloorJumpPowerY);
        Value(commands, data, "PlayerJumpLength", MovementData.FloorJumpPowerX);
        Value(commands, data, "PlayerJumpPower", MovementData.JumpMagnitude);

        // Declared before it is assigned so that the handler can name its own command for the
        // usage line. The handler runs only once typed, by when the variable is set.
        ConsoleCommand gravity = null!;
        gravity = new("PlayerGravity <float>", args =>
        {
            if (args.Length != 1 || !ConsoleArguments.TryFloat(args, 0, out float g))
            {
                return ConsoleCommands.UsageOf(gravity);
            }

            // Gravity is kept in two places, the keyed data and the physics world, and both get
            // the number with its sign as typed: -20 gives the vector (0, -20).
            data.SetMoveData(MovementData.PlayerGravity, g, true);
            Physics2D.gravity = new Vector2(0f, g);
            return $"DEBUG COMMAND: Gravity set to {ConsoleArguments.Format(g)}";
        });
        commands["PlayerGravity"] = gravity;

        ConsoleCommand direction = null!;
        direction = new("PlayerDirection LEFT|RIGHT|NONE", args =>
        {
            // Enum.TryParse also takes numbers, so the last two tests narrow it to names: "left"
            // passes, while "1" is refused by int.TryParse even if a direction has that value.
            if (args.Length != 1 || !Enum.TryParse(args[0], ignoreCase: true, out PlayerDirection value) || !Enum.IsDefined(value) || int.TryParse(args[0], out _))
            {
                return ConsoleCommands.UsageOf(direction);
            }

            LegacyInput.Of(world).Direction = value;
            return $"DEBUG COMMAND: Player direction {value.ToString().ToUpperInvariant()}";
        });
        commands["PlayerDirection"] = direction;

        ConsoleCommand import = null!;
        import = new("ImportMovementData <name>", args => ConsoleArguments.TryName(args, out string? name) ? files.Import(name) : ConsoleCommands.UsageOf(import));
        commands["ImportMovementData"] = import;

        ConsoleCommand export = null!;
        export = new("ExportMovementData <name>", args => ConsoleArguments.TryName(args, out string? name) ? files.Export(name) : ConsoleCommands.UsageOf(export));
        commands["ExportMovementData"] = export;

        commands["ListMovementDataFiles"] = new("ListMovementDataFiles", _ => $"DEBUG COMMAND: There are {MovementDataFiles.Count()} movement data file(s)");

        ConsoleCommand legacy = null!;
        legacy = new("LegacyMovement 0|1", args =>
        {
            if (!ConsoleArguments.TryOnOff(args, out bool on))
            {
                return ConsoleCommands.UsageOf(legacy);
            }

            // The pattern refuses a null player, and !player then applies the object's own truth
            // test, so a reference that is not null can still count as no pug.
            if (world.Find<GameManager>()?.Player is not { } player || !player)
            {
                return "There is no pug to move.";
            }

            // Reuses the component if the pug has one, so repeated commands do not stack up
            // copies. Typing 0 on a pug without it adds one and disables it.
            MovementActions actions = player.GetComponent<MovementActions>() ?? player.AddComponent<MovementActions>();
            actions.enabled = on;
            return $"DEBUG COMMAND: Legacy movement {ConsoleArguments.OnOff(on)}";
        });
        commands["LegacyMovement"] = legacy;
    }

    /// <summary>
    /// Registers one float command under the name that is typed, writing to a data key that may be
    /// spelled differently. The answer quotes the key, not the command name.
    /// </summary>
    private static void Value(Dictionary<string, ConsoleCommand> commands, MovementData data, string name, string key)
    {
        ConsoleCommand command = null!;
        command = new($"{name} <float>", args =>
        {
            if (args.Length != 1 || !ConsoleArguments.TryFloat(args, 0, out float value))
            {
                return ConsoleCommands.UsageOf(command);
            }

            data.SetMoveData(key, value, true);
            return $"DEBUG COMMAND: '{key}' set to {ConsoleArguments.Format(value)}";
        });
        commands[name] = command;
    }
}

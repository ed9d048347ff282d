/*
 * Registers the commands that act on the running level and its pug, looking up the GameManager or
 * the pug at the moment a command runs, so they follow whichever pug is current. The debug
 * checkpoint is a local variable of Register that two handlers share. Restarts are started without
 * being waited for, because a command has to return its answer at once. Pug and PositionText also
 * serve DebugConsole, which uses them to draw the position label each frame.
 */
using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.LevelExport;

namespace Pugshift.Game.Frontend.Console;

/// <summary>The commands on the run and the pug: restarts, the debug checkpoint, game speed, spawning, god mode, the pug's position and the exported level data.</summary>
internal static class RunCommands
{
    /// <summary>Game speeds the console takes: a pause is the pause menu's, and past this a step covers too much ground.</summary>
    public const float MaxGameSpeed = 8f;

    public static void Register(Dictionary<string, ConsoleCommand> commands, EngineRuntime world, ConsoleCommands console)
    {
        // Captured by SetCheckpoint, which writes it, and RestartFromCheckpoint, which reads it.
        // It is null until the first SetCheckpoint, and the last position stays until another
        // replaces it.
        Vector3? checkpoint = null;

        commands["RestartLevel"] = new("RestartLevel", args =>
        {
            if (world.Find<GameManager>() is not { } game)
            {
                return "There is no level to restart.";
            }

            // The task is dropped on purpose, so the answer means that the restart was asked for,
            // not that it has finished.
            _ = game.RetryLevel(fromStart: true);
            return "DEBUG COMMAND: Level restarted";
        });

        commands["SetCheckpoint"] = new("SetCheckpoint", _ =>
        {
            // Refuses when there is no pug, when it has no PlayerAliveState, and when its state is
            // anything but Alive.
            if (Pug(world) is not { } pug || pug.GetComponent<PlayerAliveState>() is not { State: AliveState.Alive })
            {
                return "A checkpoint needs a pug that is alive.";
            }

            checkpoint = pug.transform.position;
            // This format drops trailing zeros, so 12.50 shows as 12.5 and 3 as 3, unlike
            // PositionText with its fixed two decimals. The invariant culture keeps the decimal
            // point a dot on every system.
            return string.Format(CultureInfo.InvariantCulture, "DEBUG COMMAND: Checkpoint set at X:{0:0.##} - Y:{1:0.##}", checkpoint.Value.X, checkpoint.Value.Y);
        });

        commands["RestartFromCheckpoint"] = new("RestartFromCheckpoint", args =>
        {
            // Needs a game, a pug now in play and a stored position. The last pattern also unwraps
            // the nullable into at, so a later SetCheckpoint does not move a restart already under
            // way.
            if (world.Find<GameManager>() is not { } game || Pug(world) is null || checkpoint is not { } at)
            {
                return "There is no debug checkpoint to restart from (SetCheckpoint first).";
            }

            _ = RestartAt(game, at);
            return "DEBUG COMMAND: Restarting from the debug checkpoint";
        });

        ConsoleCommand speed = null!;
        speed = new($"SetGameSpeed <above 0, up to {MaxGameSpeed}>", args =>
        {
            // The lower limit is excluded and the upper one included: 0 and 8.5 get the usage
            // line, 8 is accepted.
            if (args.Length != 1 || !ConsoleArguments.TryFloat(args, 0, out float s) || s <= 0f || s > MaxGameSpeed)
            {
                return ConsoleCommands.UsageOf(speed);
            }

            // The physics step stays 0.02 s of game time, so a run plays the same at any speed.
            Time.timeScale = s;
            return $"DEBUG COMMAND: Game Speed set to {ConsoleArguments.Format(s)}";
        });
        commands["SetGameSpeed"] = speed;

        ConsoleCommand spawn = null!;
        spawn = new("SpawnDebugObject <resource path> <x> <y>", args =>
        {
            // The line is split at spaces, so a resource path containing one makes a fourth word
            // and gets the usage line.
            if (args.Length != 3 || !ConsoleArguments.TryFloat(args, 1, out float x) || !ConsoleArguments.TryFloat(args, 2, out float y))
            {
                return ConsoleCommands.UsageOf(spawn);
            }

            if (!Resources.TryLoad(args[0], out GameObject template))
            {
                return $"There is no object template at '{args[0]}'.";
            }

            // Only x and y are typed; the object is placed at depth 0 and unrotated.
            EngineObject.Instantiate(template, new Vector3(x, y, 0f), Quaternion.Identity);
            return string.Format(CultureInfo.InvariantCulture, "DEBUG COMMAND: {0} object spawned at X:{1} - Y:{2}", template.name, ConsoleArguments.Format(x), ConsoleArguments.Format(y));
        });
        commands["SpawnDebugObject"] = spawn;

        ConsoleCommand god = null!;
        god = new("God 0|1", args =>
        {
            if (!ConsoleArguments.TryOnOff(args, out bool on))
            {
                return ConsoleCommands.UsageOf(god);
            }

            // One test covers both cases, as the ?. gives null for a missing pug just as
            // GetComponent does for a missing component.
            if (Pug(world)?.GetComponent<PlayerAliveState>() is not { } alive)
            {
                return "There is no pug to make immune.";
            }

            alive.Immune = on;
            return $"DEBUG COMMAND: God Mode {ConsoleArguments.OnOff(on)}";
        });
        commands["God"] = god;

        ConsoleCommand display = null!;
        display = new("DisplayPugPosition 0|1", args =>
        {
            if (!ConsoleArguments.TryOnOff(args, out bool on))
            {
                return ConsoleCommands.UsageOf(display);
            }

            // Only sets a flag. DebugConsole.Update reads it every frame and shows the label while
            // there is also a pug.
            console.DrawPosition = on;
            return $"DEBUG COMMAND: Display pug position {ConsoleArguments.OnOff(on)}";
        });
        commands["DisplayPugPosition"] = display;

        ConsoleCommand load = null!;
        load = new("LoadLevel <name>", args =>
        {
            if (!ConsoleArguments.TryName(args, out string? name))
            {
                return ConsoleCommands.UsageOf(load);
            }

            // The extension is added here, so "cave" loads "cave.xml" and typing "cave.xml" would
            // look for "cave.xml.xml". The object count is read only after the load has succeeded.
            return SaveLoadLevelManager.LoadLevelData(name + ".xml")
                ? $"DEBUG COMMAND: Level data '{name}' loaded: {SaveLoadLevelManager.LevelContainer.LevelData.Count} object(s)"
                : $"Level data '{name}.xml' could not be loaded from {SaveLoadLevelManager.FolderPath} (the log says why).";
        });
        commands["LoadLevel"] = load;

        commands["ClearLevel"] = new("ClearLevel", _ =>
        {
            SaveLoadLevelManager.ClearCurrentLevelData();
            return "DEBUG COMMAND: Level data cleared";
        });

        commands["GetPugPosition"] = new("GetPugPosition", _ =>
            Pug(world) is { } pug ? PositionText("DEBUG COMMAND: Pug position - ", pug.transform.position) : "There is no pug.");
    }

    /// <summary>The pug of the running level, if there is one.</summary>
    public static GameObject? Pug(EngineRuntime world) => world.Find<GameManager>()?.Player is { } pug && pug ? pug : null;

    /// <summary>
    /// Leaves out the depth and always shows two decimals: (3, -1.5) gives "X:3.00 - Y:-1.50" after
    /// the prefix.
    /// </summary>
    public static string PositionText(string prefix, Vector3 p) =>
        prefix + string.Format(CultureInfo.InvariantCulture, "X:{0:0.00} - Y:{1:0.00}", p.X, p.Y);

    private static async Task RestartAt(GameManager game, Vector3 at)
    {
        // The move must wait for the restart to finish, or the restart could still place the pug
        // after it.
        await game.RetryLevel(fromStart: true);
        // The pug is looked up again because the one from before the wait may be gone. If there is
        // none, nothing is moved.
        if (Pug(EngineRuntime.Current) is { } pug)
        {
            pug.transform.position = at;
        }
    }
}

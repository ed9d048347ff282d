/*
 * Registers the commands that read and change the active profile's data and currency. Handlers
 * check the form of their arguments, then go through WithSave, which finds the save system of the
 * world or answers that there is no active profile. Commands that alter data do so in memory and
 * then call MarkDirty. SetField reaches profile fields by name through reflection, so it can
 * change fields that have no command of their own.
 */
using System.Reflection;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Frontend.Console;

/// <summary>
/// The commands on the active profile. Only those that say so change it, and each of those marks
/// the save dirty, so the change is written like any other.
/// </summary>
internal static class ProfileCommands
{
    public static void Register(Dictionary<string, ConsoleCommand> commands, EngineRuntime world)
    {
        ConsoleCommand add = null!;
        // The arguments are checked before the save is looked up, so a wrong number gets the usage
        // line even when there is no profile.
        add = new("AddToCoinsBalance <whole number>", args =>
        {
            if (args.Length != 1 || !ConsoleArguments.TryInt(args, 0, out int coins))
            {
                return ConsoleCommands.UsageOf(add);
            }

            return WithSave(world, save =>
            {
                save.ActiveProfile.AddCurrency(CurrencyType.Coin, coins);
                save.MarkDirty();
                // The balance is read back after the addition, so the answer shows what the
                // profile now holds rather than the amount typed.
                return $"DEBUG COMMAND: Coins balance is {save.ActiveProfile.GetCurrency(CurrencyType.Coin)}";
            });
        });
        commands["AddToCoinsBalance"] = add;

        // With no space in the usage text, Execute turns away extra words before this runs, which
        // is why the handler can ignore its arguments.
        commands["ResetPlayerProfileCoinsCollected"] = new("ResetPlayerProfileCoinsCollected", _ => WithSave(world, save =>
        {
            save.ActiveProfile.GetPlayerProfileData().TotalCoinsCollected = 0;
            save.MarkDirty();
            return "DEBUG COMMAND: Coins collected reset to 0";
        }));

        commands["ResetPlayerPurpleCoins"] = new("ResetPlayerPurpleCoins", _ => WithSave(world, save =>
        {
            PlayerProfileData data = save.ActiveProfile.GetPlayerProfileData();
            // The old total has to be logged before the next line overwrites it, as the answer
            // gives only the new value.
            ConsoleManager.Log("Purple coins pre reset " + data.TotalPurpleCoinsCollected);
            data.TotalPurpleCoinsCollected = 0;
            save.MarkDirty();
            return "DEBUG COMMAND: Purple coins collected reset to 0";
        }));

        ConsoleCommand set = null!;
        // Three words are the least that make sense: profile, field and one value. The first is
        // required but not passed on, as the change goes to the active profile. With "p SomeField
        // a b", SetField gets "SomeField" and the values a and b.
        set = new("SetActivePlayerProfileData <profile> <field> <values...>", args =>
            args.Length < 3 ? ConsoleCommands.UsageOf(set) : WithSave(world, save => SetField(save, args[1], args[2..])));
        commands["SetActivePlayerProfileData"] = set;

        commands["GetActivePlayerProfileData"] = new("GetActivePlayerProfileData", _ => WithSave(world, save =>
            $"DEBUG COMMAND: Active player profile data: {JsonUtility.ToJson(save.ActiveProfile.GetPlayerProfileData())}"));

        ConsoleCommand get = null!;
        // The name is checked and repeated in the answer, but the data is that of the active
        // profile whatever name is typed.
        get = new("GetPlayerProfileData <profile>", args => !ConsoleArguments.TryName(args, out string? name) ? ConsoleCommands.UsageOf(get) : WithSave(world, save =>
            $"DEBUG COMMAND: player profile: {name} data: {JsonUtility.ToJson(save.ActiveProfile.GetPlayerProfileData())}"));
        commands["GetPlayerProfileData"] = get;

        ConsoleCommand active = null!;
        // Switches nothing: the typed name is checked for form and dropped, and the answer gives
        // the name of the profile already active.
        active = new("SetPlayerProfileAsActive <profile>", args => !ConsoleArguments.TryName(args, out _) ? ConsoleCommands.UsageOf(active) : WithSave(world, save =>
            $"DEBUG COMMAND: Set active PlayerProfile as: {save.ActiveProfile.ProfileName} (the game keeps one profile)"));
        commands["SetPlayerProfileAsActive"] = active;

        commands["AutoSave"] = new("AutoSave", _ => WithSave(world, save =>
        {
            save.MarkDirty();
            return $"DEBUG COMMAND: PlayerProfile data saved: {JsonUtility.ToJson(save.ActiveProfile.GetPlayerProfileData())}";
        }));
    }

    /// <summary>
    /// Looks the save system up at each call instead of holding on to one, so commands can be
    /// registered before it exists. When none is found, act does not run.
    /// </summary>
    private static string WithSave(EngineRuntime world, Func<ProfileSaveSystem, string> act) =>
        world.Find<ProfileSaveSystem>() is { } save ? act(save) : "There is no active profile.";

    /// <summary>A whole-number field takes one whole number, a set of names the names; any other field is refused.</summary>
    private static string SetField(ProfileSaveSystem save, string fieldName, string[] values)
    {
        PlayerProfileData data = save.ActiveProfile.GetPlayerProfileData();
        // Only public instance fields are found, in any letter case; a property gives null here
        // and is answered as an unknown field. Later answers use field.Name, which has the
        // declared spelling.
        FieldInfo? field = typeof(PlayerProfileData).GetField(fieldName, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
        if (field is null)
        {
            return $"The profile has no field '{fieldName}'.";
        }

        // The type must be exactly int. A long, float or bool field fails this test and the next
        // one, and ends in the refusal at the bottom.
        if (field.FieldType == typeof(int))
        {
            if (values.Length != 1 || !ConsoleArguments.TryInt(values, 0, out int number))
            {
                return $"'{field.Name}' takes one whole number.";
            }

            field.SetValue(data, number);
        }
        else if (field.GetValue(data) is SerializableHashSet<string> names)
        {
            // The typed names replace the old contents instead of joining them. The set is edited
            // in place, so no SetValue is needed; a field holding null does not match the pattern
            // and is refused.
            names.Clear();
            foreach (string name in values)
            {
                names.Add(name);
            }
        }

        else
        {
            return $"'{field.Name}' cannot be set from the console.";
        }

        // Reached only after a change, since each refusal above returns first and so leaves the
        // save unmarked.
        save.MarkDirty();
        return $"DEBUG COMMAND: Profile field '{field.Name}' set to {string.Join(" ", values)}";
    }
}

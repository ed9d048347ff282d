using System.Globalization;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Player.Legacy;

/// <summary>
/// Named movement data sets in the data folder's "DEBUG/MOVE_ACTIONS/", one line of JSON each in
/// "KVR_MOVE_ACTION_NAME.DAT". A name is letters, digits, '-' and '_' only, so what the console
/// types can never reach a file outside that folder.
/// </summary>
public sealed class MovementDataFiles
{
    public const int MaxNameLength = 64;

    private readonly MovementData _data;

    public MovementDataFiles(MovementData data) => _data = data;

    public static string Folder => Path.Combine(DataDirectory.Path, "DEBUG", "MOVE_ACTIONS");

    public static string FileName(string name) => string.Format(CultureInfo.InvariantCulture, "KVR_MOVE_ACTION_{0}.DAT", name);

    /// <summary>Why <paramref name="name"/> cannot name a data set, or null when it can.</summary>
    public static string? NameProblem(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "a movement data set needs a name";
        }

        if (name.Length > MaxNameLength || !name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
        {
            return $"'{name}' is not a movement data name: up to {MaxNameLength} letters, digits, '-' or '_'";
        }

        return null;
    }

    /// <summary>How many data sets the folder holds (none when it does not exist yet).</summary>
    public static int Count()
    {
        string folder = Folder;
        return Directory.Exists(folder)
            ? Directory.EnumerateFileSystemEntries(folder).Count(static e => !e.Contains(".meta", StringComparison.Ordinal))
            : 0;
    }

    /// <summary>Writes the current values as the set <paramref name="name"/>; the report line to show.</summary>
    public string Export(string name)
    {
        if (NameProblem(name) is { } problem)
        {
            return problem;
        }

        string path = PathOf(name);
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(path, JsonMovementData.GetJsonData(_data).ToJson() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Move data with name '{name}' could not be exported to {path}: {e.Message}";
        }

        return $"DEBUG COMMAND: Move data with name '{name}' exported to {path}";
    }

    /// <summary>
    /// Back to the defaults, then the set <paramref name="name"/> over them; the report line to
    /// show. A missing, empty or damaged file leaves the defaults.
    /// </summary>
    public string Import(string name)
    {
        if (NameProblem(name) is { } problem)
        {
            return problem;
        }

        _data.SetDefaultValues();
        ConsoleManager.Log("Importing movement data " + name);
        string path = PathOf(name);
        if (!File.Exists(path))
        {
            return $"Movement data file with name '{name}' does not exist!";
        }

        string? line;
        try
        {
            using var reader = new StreamReader(path);
            line = reader.ReadLine();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Movement data file with name '{name}' cannot be read: {e.Message}";
        }

        if (string.IsNullOrWhiteSpace(line))
        {
            return $"There was a problem reading the JSON data in the file '{name}' - move data import aborted.";
        }

        return _data.SetDataFromJson(line, out string? damage)
            ? $"DEBUG COMMAND: Move data with name '{name}' imported from {path}"
            : $"The movement data file '{name}' was refused - {damage}; move data import aborted.";
    }

    private static string PathOf(string name)
    {
        string folder = Path.GetFullPath(Folder) + Path.DirectorySeparatorChar;
        string path = Path.GetFullPath(Path.Combine(folder, FileName(name)));
        return path.StartsWith(folder, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"'{name}' leads outside the movement data folder.", nameof(name));
    }
}

using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.LevelExport;

/// <summary>
/// The level designers' object lists, saved to and loaded from XML files in the data folder's
/// "/DEBUG/LEVEL_XML_DATA/". File names must name a file inside that folder.
/// </summary>
public static class SaveLoadLevelManager
{
    private const string MetaMarker = ".meta";
    private const string XmlExtension = ".xml";

    private static readonly XmlSerializer Serializer = new(typeof(LevelDataContainer));

    public static LevelDataContainer LevelContainer = new();

    /// <summary>The folder, created when the data folder takes writes; a folder that cannot be made lists no files and refuses saves.</summary>
    public static string FolderPath
    {
        get
        {
            string path = Path.Combine(DataDirectory.Path, "DEBUG", "LEVEL_XML_DATA");
            if (DataDirectory.IsWritable)
            {
                try
                {
                    Helper.CheckFilePath(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"The level data folder '{path}' cannot be made ({e.Message}).");
                }
            }

            return path;
        }
    }

    public static void AddLevelData(LevelData data) => LevelContainer.LevelData.Add(data);

    public static void ClearCurrentLevelData() => LevelContainer.LevelData.Clear();

    /// <summary>Makes the file's list current; true when it holds at least one entry.</summary>
    public static bool LoadLevelData(string fileName)
    {
        if (!TryGetPath(fileName, out string path))
        {
            return false;
        }

        ClearCurrentLevelData();
        if (!File.Exists(path))
        {
            Log.Error($"Level data file '{fileName}' does not exist in '{FolderPath}'.");
            return false;
        }

        try
        {
            using FileStream stream = File.OpenRead(path);
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            LevelContainer = Serializer.Deserialize(reader) as LevelDataContainer ?? new LevelDataContainer();
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // An unreadable file leaves an empty list rather than none, so later adds still work.
            LevelContainer = new LevelDataContainer();
            Log.Error($"Level data file '{fileName}' could not be read: {e.Message}");
            return false;
        }

        return LevelContainer.LevelData.Count > 0;
    }

    /// <summary>Writes the current list to the file (atomically), then clears it.</summary>
    public static bool SaveLevelData(string fileName)
    {
        if (!TryGetPath(fileName, out string path))
        {
            return false;
        }

        try
        {
            AtomicFile.WriteAllBytes(path, ToXml(LevelContainer));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Level data file '{fileName}' could not be written: {e.Message}");
            return false;
        }

        ClearCurrentLevelData();
        return true;
    }

    public static bool LevelDataExists(string fileName) => TryGetPath(fileName, out string path) && File.Exists(path);

    /// <summary>The first file's name up to its first "."; empty when the folder holds no ".xml" file.</summary>
    public static string GetFirstLevelFileName()
    {
        string[] files = FileNames();
        if (!files.Any(IsXml))
        {
            return string.Empty;
        }

        return BaseName(files[0]);
    }

    public static bool GetAllLevelFileNames(out List<string> names)
    {
        names = [];
        string[] files = FileNames();
        if (files.Any(IsXml))
        {
            names.AddRange(files.Where(f => !f.Contains(MetaMarker, StringComparison.Ordinal)).Select(BaseName));
        }

        return names.Count > 0;
    }

    public static int GetLevelFileCount() => FileNames().Count(f => !f.Contains(MetaMarker, StringComparison.Ordinal));

    internal static byte[] ToXml(LevelDataContainer container)
    {
        using var buffer = new MemoryStream();
        using (var writer = new StreamWriter(buffer, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)))
        {
            Serializer.Serialize(writer, container);
        }

        return buffer.ToArray();
    }

    // Sorted, so "first" means the same file on every platform.
    private static string[] FileNames()
    {
        string folder = FolderPath;
        return Directory.Exists(folder) ? [.. Directory.EnumerateFiles(folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)] : [];
    }

    private static bool IsXml(string fileName) => fileName.EndsWith(XmlExtension, StringComparison.OrdinalIgnoreCase);

    private static string BaseName(string fileName) => fileName.Split('.')[0];

    // Debug commands pass these names from a console line: only plain names inside the folder are allowed.
    private static bool TryGetPath(string fileName, out string path)
    {
        path = string.Empty;
        bool plain = !string.IsNullOrWhiteSpace(fileName)
            && fileName != "." && fileName != ".."
            && fileName.IndexOfAny(['/', '\\']) < 0
            && fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
            && !Path.IsPathRooted(fileName);
        if (!plain)
        {
            Log.Error($"Level data file name '{fileName}' is not a plain file name; refused.");
            return false;
        }

        path = Path.Combine(FolderPath, fileName);
        return true;
    }
}

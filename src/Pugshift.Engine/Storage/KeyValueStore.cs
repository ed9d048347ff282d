using System.Globalization;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Storage;

/// <summary>
/// The persistent key-value store ("TARGET_SCENE" and friends). Values live in memory and reach
/// the disk on <see cref="Save"/>, which the host also calls at quit. The file is read lazily
/// from the data directory on first use. Keys and values may hold any text; text that is not
/// valid UTF-16 (a lone surrogate) is stored with U+FFFD in its place, as JSON cannot carry it.
/// </summary>
public static class KeyValueStore
{
    public const string FileName = "prefs.json";

    private static readonly Lock Gate = new();
    private static Dictionary<string, StoredValue>? _values;
    private static string? _filePath;
    private static bool _dirty;

    // Set when the file was there but could not be read nor moved aside: it is never written over.
    private static bool _keepFile;

    public static void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public static void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(value));
    }

    /// <summary>The int under <paramref name="key"/>, or the default when absent or of another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredValueKind.Int, out StoredValue value) ? value.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoredValueKind.Float, out StoredValue value) ? value.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoredValueKind.String, out StoredValue value) ? value.String! : defaultValue;

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return Loaded().ContainsKey(key);
        }
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            _dirty |= Loaded().Remove(key);
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            Dictionary<string, StoredValue> values = Loaded();
            _dirty |= values.Count > 0;
            values.Clear();
        }
    }

    /// <summary>
    /// Writes unsaved changes to disk. Returns false (and logs the error) when the write fails;
    /// the changes stay pending so a later call can retry. Returns false without a word when the
    /// data folder takes no writes or the file on disk could not be read: the values live in
    /// memory for this run and the file stays as it is.
    /// </summary>
    public static bool Save()
    {
        lock (Gate)
        {
            Dictionary<string, StoredValue> values = Loaded();
            if (!_dirty)
            {
                return true;
            }

            if (_keepFile || !DataDirectory.IsWritable)
            {
                return false;
            }

            try
            {
                AtomicFile.WriteAllBytes(_filePath!, KeyValueFile.Write(values));
                _dirty = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Exception(e, $"Saving the key-value store to '{_filePath}'");
                return false;
            }
        }
    }

    /// <summary>Drops unsaved changes and reads the store again from the current data directory.</summary>
    public static void Reload()
    {
        lock (Gate)
        {
            _values = null;
            _filePath = null;
            _dirty = false;
            _keepFile = false;
            Loaded();
        }
    }

    private static void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            Dictionary<string, StoredValue> values = Loaded();
            if (!values.TryGetValue(key, out StoredValue old) || old != value)
            {
                values[key] = value;
                _dirty = true;
            }
        }
    }

    private static bool TryGet(string key, StoredValueKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return Loaded().TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    // Callers hold Gate.
    private static Dictionary<string, StoredValue> Loaded()
    {
        if (_values is not null)
        {
            return _values;
        }

        string path = Path.Combine(DataDirectory.Path, FileName);
        _filePath = path;
        _values = ReadFile(path);
        return _values;
    }

    private static Dictionary<string, StoredValue> ReadFile(string path)
    {
        var empty = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        byte[]? bytes;
        try
        {
            bytes = StoredFile.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _keepFile = true;
            Log.Error($"The key-value store '{path}' cannot be read ({e.Message}); it is left as it is and settings are not saved this run.");
            return empty;
        }

        if (bytes is null)
        {
            return empty;
        }

        try
        {
            return KeyValueFile.Read(bytes);
        }
        catch (FormatException e)
        {
            // The game must still start: keep the damaged file for inspection and begin empty,
            // so the next save cannot overwrite the only copy of what was there.
            string? cannotMove = null;
            string? aside = DataDirectory.IsWritable ? MoveAside(path, out cannotMove) : null;
            if (aside is null)
            {
                _keepFile = true;
                string why = cannotMove is null ? string.Empty : $" ({cannotMove})";
                Log.Error($"The key-value store '{path}' is damaged ({e.Message}) and cannot be moved aside{why}; it is left as it is, and settings start empty and are not saved this run.");
            }
            else
            {
                Log.Error($"The key-value store '{path}' is damaged ({e.Message}); kept as '{aside}', starting empty.");
            }

            return empty;
        }
    }

    private static string? MoveAside(string path, out string? failure)
    {
        failure = null;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmssfff", CultureInfo.InvariantCulture);
        for (int attempt = 0; attempt < 100; attempt++)
        {
            string aside = attempt == 0 ? $"{path}.{stamp}.bad" : $"{path}.{stamp}-{attempt}.bad";
            if (File.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken between the check and the move; try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e.Message;
                return null;
            }
        }

        failure = "every name for the copy is taken";
        return null;
    }
}

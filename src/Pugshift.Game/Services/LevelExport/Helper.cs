using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.LevelExport;

/// <summary>Small shared functions of the level tools and runtime.</summary>
public static class Helper
{
    public const string QuickPlayPositionKey = "QuickPlayPosition";

    private const string CloneSuffix = "(Clone)";

    /// <summary>Creates the folder if needed and returns it.</summary>
    public static string CheckFilePath(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The name cut at the first "(Clone)", so a copy carries its template's name.</summary>
    public static string RemoveCloneFromName(string name)
    {
        int at = name.IndexOf(CloneSuffix, StringComparison.Ordinal);
        return at < 0 ? name : name[..at];
    }

    public static void SetPositions(IEnumerable<Transform> points, Vector3 position, bool local)
    {
        foreach (Transform point in points)
        {
            if (local)
            {
                point.localPosition = position;
            }
            else
            {
                point.position = position;
            }
        }
    }

    public static void SetScales(IEnumerable<Transform> points, Vector3 scale)
    {
        foreach (Transform point in points)
        {
            point.localScale = scale;
        }
    }

    /// <summary>Replaces the file's text atomically; false (error logged) when it cannot be written.</summary>
    public static bool WriteStringData(string data, string fileName)
    {
        try
        {
            AtomicFile.WriteAllText(fileName, data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"FILE ERROR: Failed to write data: {data}");
            return false;
        }
    }

    /// <summary>The quick-play start ("x_y", invariant numbers) the level tools stored, if any.</summary>
    public static bool GetQuickPlayPosition(out Vector3 position)
    {
        position = Vector3.Zero;
        if (!KeyValueStore.HasKey(QuickPlayPositionKey))
        {
            return false;
        }

        string stored = KeyValueStore.GetString(QuickPlayPositionKey);
        string[] parts = stored.Split('_');
        if (parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            Log.Warning($"'{QuickPlayPositionKey}' holds '{stored}', not 'x_y'; the level starts normally.");
            return false;
        }

        position = new Vector3(x, y, 0f);
        return true;
    }

    public static float PercentWithinRange(float min, float max, float value) => (value - min) / (max - min);
}

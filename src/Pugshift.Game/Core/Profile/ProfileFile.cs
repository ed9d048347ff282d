using System.Globalization;
using System.Text;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Core.Profile;

/// <summary>Reads a profile's file, saying how much of it could be read, and keeps damaged files aside.</summary>
public static class ProfileFile
{
    /// <summary>Reads <paramref name="path"/>; never throws for what is (or is not) there.</summary>
    public static ProfileFileRead Read(string path)
    {
        byte[]? bytes;
        try
        {
            bytes = StoredFile.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ProfileFileRead(ProfileFileState.Unreadable, null, null, [e.Message]);
        }

        return bytes is null ? new ProfileFileRead(ProfileFileState.Missing, null, null, []) : ReadBytes(bytes);
    }

    /// <summary>Reads a profile's bytes from elsewhere (a cloud copy) as a file's; never throws.</summary>
    public static ProfileFileRead ReadBytes(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var problems = new List<string>();
        try
        {
            PlayerProfileData data = Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), problems);
            return new ProfileFileRead(problems.Count == 0 ? ProfileFileState.Loaded : ProfileFileState.PartlyDamaged, data, bytes, problems);
        }
        catch (InvalidDataException e)
        {
            return new ProfileFileRead(ProfileFileState.Damaged, null, bytes, [e.Message]);
        }
    }

    /// <summary>
    /// The name a damaged copy is kept under: "NAME.json.bad", or "NAME.json.STAMP.bad" (UTC)
    /// when that is taken, so an earlier copy is never replaced.
    /// </summary>
    public static string AsideName(string path)
    {
        string aside = path + ".bad";
        return File.Exists(aside) || Directory.Exists(aside)
            ? $"{path}.{DateTime.UtcNow.ToString("yyyyMMdd-HHmmssfff", CultureInfo.InvariantCulture)}.bad"
            : aside;
    }

    private static PlayerProfileData Parse(string json, List<string> problems)
    {
        try
        {
            PlayerProfileData data = JsonUtility.FromJson<PlayerProfileData>(json, problems)
                ?? throw new InvalidDataException("the file is empty");
            data.RepairSettings(problems);
            return data;
        }
        catch (ArgumentException e)
        {
            // The parser's own words, without the argument name the wrapper adds.
            throw new InvalidDataException($"it is not a JSON object: {(e.InnerException ?? e).Message}", e);
        }
    }
}

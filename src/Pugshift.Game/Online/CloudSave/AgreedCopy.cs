using System.Text.Json;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Online.CloudSave;

/// <summary>
/// What this device knows of an account's cloud copy, kept in "CloudSave.json" in the data
/// folder: the text both last agreed on (the last copy loaded, or that reached the service from
/// here), the base the merge counts each side's gains from; and the last text handed up, which
/// may still wait offline, so a cloud copy that is this device's own is known as such.
/// </summary>
public sealed class AgreedCopy
{
    public const string FileName = "CloudSave.json";

    private static readonly ServiceStateFile File = new("Cloud save", new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase }, 64 * 1024 * 1024);

    public string Account { get; set; } = string.Empty;

    public string Text { get; set; } = string.Empty;

    public string Handed { get; set; } = string.Empty;

    /// <summary>What the device keeps for the account (empty texts when nothing).</summary>
    public static AgreedCopy For(string account)
    {
        AgreedCopy? kept = File.Read<AgreedCopy>(FileName);
        return kept is not null && kept.Account == account ? kept : new AgreedCopy { Account = account };
    }

    /// <summary>The base for a cloud copy: the copy itself when it is this device's own, else the agreed text; null when none.</summary>
    public string? BaseFor(string cloudText) =>
        cloudText == Handed || cloudText == Text ? cloudText : Text.Length > 0 ? Text : null;

    public void Agree(string text)
    {
        Text = text;
        File.Write(FileName, this);
    }

    public void Hand(string text)
    {
        Handed = text;
        File.Write(FileName, this);
    }
}

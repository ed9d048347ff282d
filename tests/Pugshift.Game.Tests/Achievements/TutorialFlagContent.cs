using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;

namespace Pugshift.Game.Tests.Achievements;

/// <summary>
/// The shipped content with one catalogue change: a level flagged as the tutorial, for the tutorial's
/// own rules before a tutorial level ships. Links to every other file; make it before the game loads the catalogue.
/// </summary>
internal sealed class TutorialFlagContent : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("pugshift-tutorial-").FullName;

    public TutorialFlagContent(string levelId)
    {
        string source = ContentRoot.Path;
        foreach (string entry in Directory.EnumerateFileSystemEntries(source).Where(e => Path.GetFileName(e) != "data"))
        {
            Link(entry, Path.Combine(_content, Path.GetFileName(entry)));
        }

        string data = Path.Combine(_content, "data");
        Directory.CreateDirectory(data);
        foreach (string entry in Directory.EnumerateFileSystemEntries(Path.Combine(source, "data")).Where(e => Path.GetFileName(e) != "EpisodesDatabase.json"))
        {
            Link(entry, Path.Combine(data, Path.GetFileName(entry)));
        }

        JsonNode catalogue = JsonNode.Parse(File.ReadAllText(Path.Combine(source, "data", "EpisodesDatabase.json")))!;
        JsonObject level = catalogue["_episodes"]!.AsArray().SelectMany(e => e!["_configurations"]!.AsArray()).SelectMany(d => d!["_levelConfigurations"]!.AsArray())
            .Single(l => (string?)l!["_uniqueId"] == levelId)!.AsObject();
        level["_flags"] = (int)level["_flags"]! | 1;
        File.WriteAllText(Path.Combine(data, "EpisodesDatabase.json"), catalogue.ToJsonString());
        ContentRoot.Override(_content);
        Resources.ClearCache();
    }

    public void Dispose()
    {
        ContentRoot.Reset();

        // Loaded files are kept by path: the shipped catalogue must not find this one's text.
        Resources.ClearCache();
        Directory.Delete(_content, recursive: true);
    }

    private static void Link(string entry, string link) =>
        _ = Directory.Exists(entry) ? Directory.CreateSymbolicLink(link, entry) : File.CreateSymbolicLink(link, entry);
}

/*
 * Checks the shipped story file, portrait table, language files and level maps against one
 * another, so that none of them names something another lacks. Play runs one scene through a fresh
 * story and returns its lines with their tags; the scene, translation and level tests build on it.
 * LoadTagProblem judges a portrait tag against the table that Characters reads, and it restates
 * the dialogue runner's rules, so the two have to change together. SceneNames ties the tests
 * together: it drives the scene theory, yields the keys the languages must hold, and is the list
 * the levels' scenes are looked up in.
 */
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.World.Map;
using InkStory = Pugshift.Engine.Narrative.Story;

namespace Pugshift.Game.Tests.Story;

/// <summary>
/// The game's story as the dialogue runner will play it: every scene the levels enter exists and ends,
/// every line is SPEAKER:&lt;KEY&gt;KEY with a known speaker and a key translated in every language,
/// and every portrait tag points at a clip, skin or picture that exists.
/// </summary>
public class GameStoryTests
{
    private const string KeyMarker = "<KEY>";
    private const string StoryFile = "stories/pugshift.json";
    /// <summary>
    /// Speakers and portraits are separate name sets, compared with case: the line's "professor"
    /// appears in tags as "prof" and "vorstaal" as "VORSTAAL", while "sito" and "pug" speak without
    /// a portrait.
    /// </summary>
    private static readonly string[] Speakers = ["professor", "otis", "sker", "vorstaal", "sito", "devs", "pug"];
    /// <summary>
    /// These portraits have a skeleton file, so a tag's number picks a clip; for the names in Still
    /// it picks a picture. Together the two lists must match the portrait table in content and in
    /// order.
    /// </summary>
    private static readonly string[] Animated = ["prof", "otis", "sker"];
    private static readonly string[] Still = ["VORSTAAL", "devs"];

    /// <summary>The scenes the levels enter, in play order, the ending after the last boss included.</summary>
    private static readonly string[] SceneNames =
    [
        "ProfessorsLabratory_HumbleHops", "ProfessorsLabratory_GetThePoint", "ProfessorsLabratory_DoubleDimensionDogs",
        "ProfessorsLabratory_SkerIntro", "ProfessorsLabratory_SkerOutro",
        "PrehistoricPugs_AllVineLong", "PrehistoricPugs_GatewaysToGreatness", "PrehistoricPugs_SkerIntro",
        "SteamPoweredPups_LevelOne", "SteamPoweredPups_SkerOutro",
        "TheMeowtopia_LevelOne", "TheMeowtopia_LevelFour", "TheMeowtopia_SkerIntro", "TheMeowtopia_SkerOutro",
        "TheMeowtopia_Ending",
    ];

    public static TheoryData<string> Scenes => [.. SceneNames];

    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Scene_plays_to_its_end_in_the_lines_and_tags_the_dialogue_runner_reads(string scene)
    {
        using var run = new HeadlessRunner();
        List<(string Line, List<string> Tags)> lines = Play(scene, out List<string> errors);
        JsonObject characters = Characters();

        Assert.Empty(errors);
        // Both bounds are inclusive, so a scene of 4 lines and one of 10 lines pass.
        Assert.InRange(lines.Count, 4, 10);
        bool hintShown = false;
        foreach ((string line, List<string> tags) in lines)
        {
            // Two parts mean exactly one colon, so neither the speaker nor the key may contain
            // one. The tests on parts[1] below depend on this check coming first.
            string[] parts = line.Split(':');
            Assert.True(parts.Length == 2, $"{scene}: \"{line}\" needs exactly one ':'");
            Assert.True(Speakers.Contains(parts[0]), $"{scene}: \"{line}\" has an unknown speaker");
            Assert.True(parts[1].StartsWith(KeyMarker, StringComparison.Ordinal), $"{scene}: \"{line}\" is not a translated line");
            // The key carries its scene's name in capitals: a line of PrehistoricPugs_SkerIntro
            // needs a key starting with STORY_PREHISTORICPUGS_SKERINTRO_.
            Assert.StartsWith($"STORY_{scene.ToUpperInvariant()}_", parts[1][KeyMarker.Length..], StringComparison.Ordinal);

            foreach (string[] tag in tags.Select(t => t.Split(':')))
            {
                switch (tag[0])
                {
                    case "load":
                        Assert.True(LoadTagProblem(tag, characters) is null, $"{scene}: \"{string.Join(':', tag)}\": {LoadTagProblem(tag, characters)}");
                        break;
                    // An info tag without exactly three parts misses this case and fails in the
                    // default one.
                    case "info" when tag.Length == 3:
                        // A hint may only be switched on while hidden and off while shown. With no
                        // hint up, "on" compares false with true and passes, but "off" compares
                        // false with false and fails. A third part other than "on" counts as off.
                        Assert.True(hintShown != (tag[2] == "on"), $"{scene}: \"{string.Join(':', tag)}\" does not pair with another");
                        hintShown = tag[2] == "on";
                        break;
                    default:
                        Assert.Fail($"{scene}: \"{string.Join(':', tag)}\" is no tag the dialogue runner reads");
                        break;
                }
            }
        }

        // hintShown carries over from line to line, so a hint may span several of them, but it has
        // to be off again after the last.
        Assert.False(hintShown, $"{scene} leaves a hint shown");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_of_the_story_reads_in_the_language_and_no_story_text_is_left_over(Language language)
    {
        using var run = new HeadlessRunner();
        // Cuts each line down to the text after its marker and drops duplicates. Story errors are
        // discarded and the marker is taken for granted, because the scene test already fails on
        // either.
        HashSet<string> keys = [.. SceneNames.SelectMany(s => Play(s, out _)).Select(l => l.Line[(l.Line.IndexOf(KeyMarker, StringComparison.Ordinal) + KeyMarker.Length)..])];
        var manager = new LocalisationManager(language);
        // The file is read directly as well, since the manager is only asked for one key at a time
        // and the second check needs the full list of keys.
        string path = Path.Combine(ContentRoot.Path, LocalisationManager.LanguagesFolder, StoredNames.Of(language) + ".json");
        IEnumerable<string> storyTexts = JsonUtility.FromJson<LanguageDefinition>(File.ReadAllText(path))!.Translations
            .Select(e => e.Key).Where(k => k.StartsWith("STORY_", StringComparison.Ordinal));

        // A key counts as untranslated when its text is blank or when the manager answers with its
        // miss marker in place of a text.
        string[] untranslated = [.. keys.Where(k => string.IsNullOrWhiteSpace(manager.GetTranslation(k)) || manager.GetTranslation(k).StartsWith("<MISS_KEY>", StringComparison.Ordinal))];
        Assert.True(untranslated.Length == 0, $"{StoredNames.Of(language)} lacks {string.Join(", ", untranslated)}");
        // The opposite direction: keys in the language file that start with STORY_ but appear in
        // no scene. A scene left out of SceneNames would have its texts reported here.
        string[] unused = [.. storyTexts.Except(keys)];
        Assert.True(unused.Length == 0, $"{StoredNames.Of(language)} has story texts no scene shows: {string.Join(", ", unused)}");
    }

    [Fact]
    public void Every_scene_a_shipped_level_opens_with_or_triggers_is_in_the_story()
    {
        using var run = new HeadlessRunner();
        var triggered = new List<(string Level, string Scene)>();
        // Ordinal order makes the list of scenes, and so the failure report, the same whatever
        // order the file system returns.
        foreach (string map in Directory.GetFiles(Path.Combine(ContentRoot.Path, "levels"), "*.tmj").Order(StringComparer.Ordinal))
        {
            GameObject level = LevelMapBuilder.Build(TiledMapReader.ReadFile(map));
            GameplayLevelBake bake = level.GetComponent<GameplayLevelBake>()!;
            // AddRange runs the query at once, so level and scene names are already in the list
            // when the level is destroyed below.
            triggered.AddRange(bake.LevelTriggers
                .Where(t => t.Type == LevelTriggerType.DialogueSequence)
                .Select(t => (Path.GetFileName(map), t.Param)));
            // The opening scene is stored apart from the triggers, and an empty name means the
            // level has none.
            if (bake.OpeningScene.Length > 0)
            {
                triggered.Add((Path.GetFileName(map), bake.OpeningScene));
            }

            EngineObject.Destroy(level);
        }

        // Assert.All passes on an empty list, so without this line the test would succeed if no
        // scene were found at all.
        Assert.NotEmpty(triggered);
        Assert.All(triggered, t =>
        {
            Assert.True(SceneNames.Contains(t.Scene), $"{t.Level} triggers \"{t.Scene}\", which is no scene of the story");
            Assert.NotEmpty(Play(t.Scene, out List<string> errors));
            Assert.Empty(errors);
        });
    }

    [Fact]
    public void Each_worlds_first_level_opens_with_a_scene()
    {
        EpisodesDatabase catalogue = EpisodesDatabase.Load()!;
        // A world whose first level is a tutorial is exempt. Indexing with [0] requires each world
        // to have at least one level; an empty one would throw here.
        foreach (DimensionConfiguration world in catalogue.Episodes.SelectMany(e => e.Configurations).Where(d => !d.LevelConfigurations[0].IsTutorial))
        {
            LevelConfiguration first = world.LevelConfigurations[0];
            TiledMap map = TiledMapReader.ReadFile(Path.Combine(ContentRoot.Path, "levels", first.SceneName + ".tmj"));
            // The empty default makes a map without the property fail just like one where it is
            // set to nothing.
            Assert.True(map.Properties.GetString(LevelMapBuilder.OpeningSceneProperty, string.Empty).Length > 0, $"{world.UniqueId}'s first level {first.SceneName} opens without a scene");
        }
    }

    [Fact]
    public void Every_clip_skin_and_picture_the_portrait_table_names_exists()
    {
        JsonObject characters = Characters();

        // Compares as a sequence, so an added, missing or reordered table entry fails, and the
        // loops below can index the table by these names.
        Assert.Equal([.. Animated, .. Still], characters.Select(c => c.Key));
        foreach (string key in Animated)
        {
            // The table gives the skeleton's path relative to the content root. In that file clips
            // and skins are objects keyed by name, which is why ContainsKey is enough.
            JsonObject file = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentRoot.Path, characters[key]!["skeleton"]!.GetValue<string>())))!.AsObject();
            Assert.All(Names(characters[key]!["animations"]), clip => Assert.True(file["clips"]!.AsObject().ContainsKey(clip), $"{key} has no clip \"{clip}\""));
            Assert.All(Names(characters[key]!["animationSkins"]), skin => Assert.True(file["skins"]!.AsObject().ContainsKey(skin), $"{key} has no skin \"{skin}\""));
        }

        foreach (string key in Still)
        {
            // An empty picture list would slip through the Assert.All below, so it is ruled out
            // first.
            Assert.NotEmpty(Names(characters[key]!["pictures"]));
            Assert.All(Names(characters[key]!["pictures"]), picture => Assert.True(File.Exists(Path.Combine(ContentRoot.Path, picture)), $"{key}: {picture} is missing"));
        }
    }

    /// <summary>
    /// A null problem means the tag is accepted. The cases sit on the edges of the real table: prof
    /// takes clip 5 but not 6, and sker takes skin 4 but not 5. They need updating when clips,
    /// skins or pictures are added.
    /// </summary>
    [Theory]
    [InlineData("load:prof:a:5:1", null)]
    [InlineData("load:sker:b:4", null)]
    [InlineData("load:devs:b:1", null)]
    [InlineData("load:prof:a:6:0", "no clip 6")]
    [InlineData("load:prof:a:0:4", "no skin 4")]
    [InlineData("load:sker:b:3:5", "no skin 5")]
    [InlineData("load:VORSTAAL:a:4", "no picture 4")]
    [InlineData("load:Prof:a:0:0", "unknown character")]
    [InlineData("load:otis:a", "missing its side or animation")]
    [InlineData("load:otis:a:x", "a non-number")]
    public void The_portrait_check_refuses_what_the_runner_could_not_show(string tag, string? problem)
    {
        string? found = LoadTagProblem(tag.Split(':'), Characters());

        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            // Looks for a part of the message only, so "a non-number" matches "a non-number
            // index".
            Assert.Contains(problem, found, StringComparison.Ordinal);
        }
    }

    /// <summary>Why the runner could not place this portrait, or null when it can.</summary>
    private static string? LoadTagProblem(string[] tag, JsonObject characters)
    {
        // Four parts are the least: load, character, side and index. Checking the length first
        // keeps the indexing below within the array.
        if (tag.Length < 4)
        {
            return "missing its side or animation";
        }

        // The fifth part, the skin, is optional but must be a number when present; the int.Parse
        // further down relies on that.
        if (!int.TryParse(tag[3], out int animation) || (tag.Length > 4 && !int.TryParse(tag[4], out _)))
        {
            return "a non-number index";
        }

        // The lookup respects case, which is why "Prof" is unknown although "prof" exists.
        if (!characters.TryGetPropertyValue(tag[1], out JsonNode? character) || character is null)
        {
            return "unknown character";
        }

        // Stills return here, before clips and skins are read, because their entries are judged by
        // pictures alone.
        if (Still.Contains(tag[1]))
        {
            return animation >= 0 && animation < Names(character["pictures"]).Length ? null : $"no picture {animation}";
        }

        if (animation < 0 || animation >= Names(character["animations"]).Length)
        {
            return $"no clip {animation}";
        }

        // Without a skin index the runner takes the skin at the clip's index.
        string[] skins = Names(character["animationSkins"]);
        // "load:sker:b:4" has no fifth part, so it needs skin 4 as well as clip 4;
        // "load:sker:b:3:5" asks for skin 5 and is refused.
        int skin = tag.Length > 4 ? int.Parse(tag[4]) : animation;
        // A character without a skin list accepts any skin number.
        return skins.Length == 0 || (skin >= 0 && skin < skins.Length) ? null : $"no skin {skin}";
    }

    /// <summary>
    /// Each call reads the file into a new story, so no scene sees state left by another. Errors
    /// are handed back for the caller to judge, whereas a scene that stops at a choice fails right
    /// here.
    /// </summary>
    private static List<(string Line, List<string> Tags)> Play(string scene, out List<string> errors)
    {
        var story = new InkStory(File.ReadAllText(Path.Combine(ContentRoot.Path, StoryFile)));
        // A lambda cannot capture an out parameter, so messages gather in this local list and are
        // assigned to errors at the end.
        var problems = new List<string>();
        // Set before the scene is chosen, so that whatever is reported from then on is collected.
        story.onError = (message, _) => problems.Add(message);
        story.ChoosePathString(scene);
        var lines = new List<(string, List<string>)>();
        while (story.canContinue)
        {
            // Tags belong to the line just produced, so they are read after Continue and copied
            // before the next call replaces them.
            lines.Add((story.Continue().Trim(), [.. story.currentTags]));
        }

        // canContinue also turns false when the story waits for a choice; only an empty choice
        // list shows that the scene truly ended.
        Assert.Empty(story.currentChoices);
        errors = problems;
        return lines;
    }

    private static JsonObject Characters() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ContentRoot.Path, "stories", "characters.json")))!.AsObject();

    /// <summary>
    /// A missing or non-array list throws instead of counting as empty, so a malformed table entry
    /// fails the calling test.
    /// </summary>
    private static string[] Names(JsonNode? list) => [.. list!.AsArray().Select(n => n!.GetValue<string>())];
}

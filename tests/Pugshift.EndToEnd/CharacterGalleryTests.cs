/*
 * Checks the character gallery in two ways: a headless run of the whole scene, judged by its log
 * file, and direct calls to the function that picks the skins a table shows. The log is read only
 * after the launcher has returned, from the temporary folder given to it as data folder.
 */
using System.Globalization;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Hosting;
using Pugshift.Scenes;

namespace Pugshift.EndToEnd;

public sealed class CharacterGalleryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-characters-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_gallery_turns_through_the_cast_and_a_table_per_file_with_nothing_to_warn_about()
    {
        // Time for ten pages: every page of today's files, with room for a few more files.
        int frames = (int)(10 * 4f * 60) + 30;
        using var output = new StringWriter();
        using var error = new StringWriter();

        // Ten pages of four seconds at 60 frames each, plus 30 spare, come to 2430 frames.
        int code = GameLauncher.Run(["--headless", "--scene", CharacterGalleryScene.Name, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", _folder], output, error);

        Assert.True(code == GameLauncher.Ok, error.ToString());
        string[] log = File.ReadAllLines(Path.Combine(_folder, GameLauncher.LogFileName));
        Assert.DoesNotContain(log, l => l.Contains("[warning]", StringComparison.Ordinal) || l.Contains("[error]", StringComparison.Ordinal));
        string[] pages = [.. log.Where(l => l.Contains("Characters gallery: page", StringComparison.Ordinal))];
        // Only the first page's place is fixed. The total is left open and the other titles may
        // come in any order, so new files do not break the test while the frames suffice.
        Assert.Matches(@"page 1/\d+, Cast\.$", pages[0]);
        foreach (string title in new[] { "Flag", "Otis", "Professor", "Pug (1/2)", "Pug (2/2)", "LordSker" })
        {
            Assert.Contains(pages, p => p.EndsWith($", {title}.", StringComparison.Ordinal));
        }

    }

    [Theory]
    [InlineData("characters/prof/prof.json", "Default,Happy,Shocked,Angry")]
    [InlineData("characters/sker/sker.json", "Idle,Talk,Laugh,Angry,Defeated")]
    [InlineData("characters/pug/pug.json", "GoodPug,BadPug")]
    [InlineData("characters/flag/flag.json", "Sker_White,Pug_White,Fail_Red")]
    public void A_table_shows_the_default_skin_only_when_it_is_a_look_of_its_own(string file, string skins)
    {
        using var run = new HeadlessRunner();
        // Compares the names in order, so a skin that is missing, extra or moved fails the case.
        Assert.Equal(skins.Split(','), CharacterGalleryScene.ShownSkins(SkeletonLibrary.Load(file)));
    }
}

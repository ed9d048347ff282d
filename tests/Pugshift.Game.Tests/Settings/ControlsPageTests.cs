/*
 * Checks the controls page from key press to saved file and back into play. The first test walks
 * there from the pause menu, rebinds two actions and reads the result from the live bindings, the
 * page, the prompt text, the file on disk and the input channels. The second starts from a faulty
 * file and reads the repairs listed on the page. Both reach the page through the same key path,
 * which depends on the order of the menu entries.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Settings;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Tests.Menus;

namespace Pugshift.Game.Tests.Settings;

public sealed class ControlsPageTests
{
    /// <summary>
    /// The steps build on one another: the clash needs the jump to be on J alone, and the play part
    /// needs both rebinds done.
    /// </summary>
    [Fact]
    public void From_the_pause_menu_a_rebind_takes_the_next_key_swaps_a_clash_is_written_at_once_and_play_follows_it()
    {
        // The test keeps the very object it hands to the run, so later reads of it show what the
        // page changed.
        InputBindings bindings = InputBindings.CreateDefaults();
        using var run = new MenuRun(bindings);
        run.Level.StartPlaying("lab-1");
        OpenControls(run);
        ControlsScreen screen = EngineObject.FindObjectOfType<ControlsScreen>()!;
        Assert.Equal("jump keys", MenuRun.Focused);

        // The Return that opens the cell is not its key, and while it waits the arrows do not steer.
        run.Tap(KeyCode.Return);
        Assert.NotNull(screen.Waiting);
        run.Tap(KeyCode.J);
        Assert.Null(screen.Waiting);
        Assert.Equal("jump keys", MenuRun.Focused);
        Assert.Equal([KeyCode.J], bindings.Get("jump").Keys);
        // The stored key and the text in the cell are checked apart, as the page could save a key
        // and leave its label stale.
        Assert.Equal("J", Cell("jump keys"));

        // J taken by the switch leaves the jump nothing: it gets the switch's old first key.
        run.Tap(KeyCode.DownArrow);
        // The arrow moves the focus again, which shows that the page stopped waiting once it had
        // its key.
        Assert.Equal("switch keys", MenuRun.Focused);
        run.Tap(KeyCode.Return);
        Assert.NotNull(screen.Waiting);
        run.Tap(KeyCode.J);
        Assert.Equal([KeyCode.LeftShift], bindings.Get("jump").Keys);
        // A rebind replaces the whole list, so the switch ends with J alone and its other old keys
        // are dropped too.
        Assert.Equal([KeyCode.J], bindings.Get("switch").Keys);
        Assert.Contains("Jump", screen.Message!.text);
        Assert.Equal("Left Shift", ControlPrompts.Of(run.Level.Runner.Runtime).KeyFor("jump"));
        // Loads a second copy from disk while the page is still open, so the save cannot depend on
        // leaving the page.
        InputBindings saved = InputBindings.Load(DataDirectory.Path);
        Assert.Equal([KeyCode.LeftShift], saved.Get("jump").Keys);
        Assert.Equal([KeyCode.J], saved.Get("switch").Keys);

        // Back to play through the pages: the back key leaves the controls, the settings, the pause.
        run.Tap(KeyCode.Escape);
        Assert.True(run.RunUntil(() => MenuRun.View(PlayMenus.SettingsViewName).IsVisible));
        run.Tap(KeyCode.Escape);
        Assert.True(run.RunUntil(() => MenuRun.View(PlayMenus.PauseViewName).IsVisible));
        run.Tap(KeyCode.Escape);
        Assert.True(run.Level.RunUntil(Core.Runtime.GameManager.GameState.Playing, 120));

        int jumps = 0;
        int switches = 0;
        InputChannels channels = run.Level.Runner.Runtime.Get<InputChannels>();
        // The handlers are attached after the menus are closed, so none of the earlier presses are
        // counted.
        channels.Get(InputChannels.Jump).Pressed += () => jumps++;
        channels.Get(InputChannels.Switch).Pressed += () => switches++;
        run.Tap(KeyCode.Space);
        run.Tap(KeyCode.W);
        // Neither key is bound to the jump or the switch after the rebinds, so both counts must
        // still be 0. The next two presses use the new keys and must raise one event each.
        Assert.Equal((0, 0), (jumps, switches));
        run.Tap(KeyCode.LeftShift);
        run.Tap(KeyCode.J);
        Assert.Equal((1, 1), (jumps, switches));
    }

    [Fact]
    public void A_hand_edited_file_with_a_channel_on_nothing_and_a_shared_key_shows_its_fixes_on_the_page_until_a_change()
    {
        // A folder apart from the data directory. It can be deleted straight after the load
        // because the bindings then live in memory, and the later save goes to the data directory.
        string edited = Directory.CreateTempSubdirectory("pugshift-bindings-").FullName;
        // Space is on both actions, so the jump keeps it and the switch is left without keys; its
        // gamepad list is empty from the start. That makes one clash and two refills, which with
        // the heading gives the four lines expected below.
        File.WriteAllText(Path.Combine(edited, InputBindings.FileName), """
            {
              "jump": { "keys": ["Space"], "gamepad": ["A"] },
              "switch": { "keys": ["Space"], "gamepad": [] }
            }
            """);
        using var run = new MenuRun(InputBindings.Load(edited));
        Directory.Delete(edited, recursive: true);
        run.Level.StartPlaying("lab-1");
        OpenControls(run);
        ControlsScreen screen = EngineObject.FindObjectOfType<ControlsScreen>()!;

        string[] lines = screen.Message!.text.Split('\n');
        Assert.Equal(
            ["The controls file had problems, fixed at start:", "Space was on both Jump and Switch: kept for Jump", "Switch had nothing bound: back to Left Shift, Down, S", "Switch had nothing bound: back to X"],
            lines);
        Assert.Equal("Left Shift, Down, S", Cell("switch keys"));

        // Binds directly, without the wait for a key. Cell 0 holds the jump's keys, as the reload
        // below confirms, and the change clears the list of repairs.
        screen.Bind(screen.Cells[0], KeyCode.K, null);
        Assert.Empty(screen.Message.text);
        Assert.Equal([KeyCode.K], InputBindings.Load(DataDirectory.Path).Get("jump").Keys);
    }

    /// <summary>Pauses and goes down to the settings, then up from their back button past the display to the controls.</summary>
    private static void OpenControls(MenuRun run)
    {
        run.Tap(KeyCode.Escape);
        run.Tap(KeyCode.DownArrow);
        run.Tap(KeyCode.DownArrow);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(PlayMenus.SettingsViewName).IsVisible));
        run.Tap(KeyCode.UpArrow);
        run.Tap(KeyCode.UpArrow);
        // Guards the counted arrow presses: if an entry is added to or moved in these menus, the
        // walk fails here and not later on a wrong page.
        Assert.Equal("Controls", MenuRun.Focused);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(SettingsPages.ControlsViewName).IsVisible));
    }

    /// <summary>
    /// Inactive children are included so that the text can be read even while its object is
    /// switched off. The name must match an existing object, or the lookup fails with a null
    /// reference.
    /// </summary>
    private static string Cell(string name) => GameObject.Find(name)!.GetComponentInChildren<TextElement>(includeInactive: true)!.text;
}

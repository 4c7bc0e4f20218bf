/*
 * Checks which scene a run opens first and what seeding progress does to a store that has never
 * been used. Most tests run headless in this process on a store in memory and read the log or the
 * store afterwards. The last one starts the real program in a window, clicks a flag and then reads
 * the save file the program left behind.
 */
using System.Numerics;
using Tricube.Desktop.Startup;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Startup;

/// <summary>A plain run opens the language scene, a seeded one the game; seeding a fresh store sets it up first.</summary>
public class LanguageStartTests
{
    /// <summary>
    /// A scene asked for by name wins over everything else, as the last row shows: level 3 alone
    /// would open the game. Any one of difficulty, level or language is enough to count as seeded.
    /// </summary>
    public static TheoryData<LaunchOptions, string> FirstScenes => new()
    {
        { new LaunchOptions(), SceneNames.Language },
        { new LaunchOptions { Scene = SceneNames.Help }, SceneNames.Help },
        { new LaunchOptions { Difficulty = "Hard" }, SceneNames.Game },
        { new LaunchOptions { Level = 3 }, SceneNames.Game },
        { new LaunchOptions { Language = 4 }, SceneNames.Game },
        { new LaunchOptions { Scene = SceneNames.Language, Level = 3 }, SceneNames.Language },
    };

    [Theory]
    [MemberData(nameof(FirstScenes))]
    public void The_run_opens_the_scene_asked_for_else_the_game_when_seeded_else_the_language_scene(LaunchOptions options, string scene)
    {
        var log = new MemoryLog();

        Assert.Equal(0, HeadlessRun.Run(options with { Frames = 1 }, new MemoryKeyValueStore(), log));

        // The run logs the scene it is in when its single frame is done, so exactly one such line
        // must name the expected scene.
        Assert.Equal(1, log.CountContaining($"in scene '{scene}'"));
    }

    /// <summary>
    /// The plain run would write the first run keys over the seed if it found them missing, so
    /// seeding has to write them itself, before its own values.
    /// </summary>
    [Fact]
    public void Seeding_a_fresh_store_writes_the_first_run_keys_first_so_that_a_later_plain_run_keeps_the_seed()
    {
        var store = new MemoryKeyValueStore();

        Assert.True(GameStart.TrySeedProgress(new LaunchOptions { Difficulty = "Hard", Level = 7 }, store, TextWriter.Null));
        Assert.Equal(0, HeadlessRun.Run(new LaunchOptions { Frames = 1 }, store, new MemoryLog()));

        // Levels are stored counting from 0, so level 7 is kept as 6, both as the selected level
        // and as the last one unlocked.
        Assert.Equal(("1.0", "Hard", 6, 6), (store.GetString(StoreKeys.Version), store.GetString(StoreKeys.Difficulty), store.GetInt(StoreKeys.SelectedLevel), store.GetInt(StoreKeys.UnlockedLevel)));
        Assert.True(store.HasKey("LevelHSHard199"));
    }

    /// <summary>
    /// Level 46 is past the last one, 45. The check must come before the first write, or the store
    /// would be left half set up.
    /// </summary>
    [Fact]
    public void A_refused_seed_leaves_a_fresh_store_empty()
    {
        var store = new MemoryKeyValueStore();
        var error = new StringWriter();

        Assert.False(GameStart.TrySeedProgress(new LaunchOptions { Level = 46 }, store, error));

        Assert.Empty(store.Entries());
        Assert.Contains("Level 46", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_plain_run_shows_the_flags_and_a_click_on_the_hungarian_one_stores_it_and_leaves_for_the_main_menu()
    {
        // The program is started without --window, so this size has to match the one it opens
        // with, or the click would miss the flag.
        var flag = FlagPointInWindow("Flag_HU", new Vector2(1280, 720));
        using var data = new TempFolder();
        using (var program = ProgramRunner.Start("--data-dir", data.Path, "--frames", "240", "--report-first-frame"))
        {
            // A click sent before the first frame could find no window or no flags. The 240 frames
            // leave time for the click to be handled before the run ends by itself.
            program.WaitForLine("first-frame-ms");
            XDoTool.ClickAt(XDoTool.FindWindow("Tricube"), (int)flag.X, (int)flag.Y);
            Assert.Equal(0, program.WaitForExit().ExitCode);
        }

        // Opened only after the block above has ended the program, which holds the same save file
        // while it runs.
        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        Assert.Equal((4, SceneNames.MainMenu, "1.0"), (store.GetInt(StoreKeys.Language), store.GetString(StoreKeys.Scene), store.GetString(StoreKeys.Version)));
    }

    /// <summary>Where a flag's centre lands in the window, in window pixels from the top-left corner.</summary>
    private static Vector2 FlagPointInWindow(string name, Vector2 window)
    {
        // A headless host with the same screen size lays the scene out just as the window does, so
        // the flag can be found without reading pixels.
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = window });
        host.Start();
        host.Step();
        var point = host.ScreenPointOf(host.Find(name)!)!.Value;
        // The host measures y from the bottom and the window from the top: in a window 720 high, y
        // 100 becomes 620.
        return new Vector2(point.X, window.Y - point.Y);
    }
}

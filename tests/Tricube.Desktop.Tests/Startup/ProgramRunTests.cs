/*
 * Starts the built program as a child process and judges it by what a player or a script can see:
 * exit code, output, and the files it leaves. Exit code 2 stands for a bad command line, 1 for a
 * run that failed and 0 for a good end. Most tests work in a temporary data folder and open the
 * save file themselves once the program has ended. One test runs in this process instead, because
 * it reads a setting of the game that no output shows.
 */
using Tricube.Desktop.Startup;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Startup;

/// <summary>The built program, started as a player or a script would start it.</summary>
public class ProgramRunTests
{
    /// <summary>
    /// Only a sample of the bad values, as the parser's own tests go through them in full. These
    /// show that the built program passes the message and the exit code on.
    /// </summary>
    public static TheoryData<string[], string> BadOptions => new()
    {
        { ["--window", "big"], "--window wants WIDTHxHEIGHT" },
        { ["--window", "70000x700", "--frames", "1"], "at most 16384x16384" },
        { ["--level", "46"], "--level must be a whole number from 1 to 45" },
        { ["--data-dir", ""], "--data-dir wants the name of a folder" },
        { ["--headless", "--frames", "0"], "--frames must be a whole number of at least 1, not '0'." },
        { ["--headless", "--frames", "-5"], "--frames must be a whole number of at least 1, not '-5'." },
        { ["--headless", "--frames", "abc"], "--frames must be a whole number of at least 1, not 'abc'." },
        { ["--headless", "--frames", "2147483648"], "--frames must be a whole number of at least 1, not '2147483648'." },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_option_exits_2_with_the_problem_and_the_usage_on_stderr(string[] args, string problem)
    {
        var run = ProgramRunner.RunWithoutDisplay(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(problem, run.Errors, StringComparison.Ordinal);
        Assert.Contains("Usage:", run.Errors, StringComparison.Ordinal);
        // The runtime writes this word when an exception ends the program, so a crash cannot pass
        // for a refusal.
        Assert.DoesNotContain("Unhandled", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_exits_2_and_leaves_the_file_as_it_was()
    {
        using var data = new TempFolder();
        var file = data.File("not-a-folder");
        File.WriteAllText(file, "mine");

        var run = ProgramRunner.RunWithoutDisplay("--headless", "--frames", "2", "--data-dir", file);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"--data-dir wants a folder, and '{file}' is a file.", run.Errors, StringComparison.Ordinal);
        Assert.Equal("mine", File.ReadAllText(file));
        // The file is still the only entry, so the refused run made no save file or folder beside
        // it.
        Assert.Equal([file], Directory.GetFileSystemEntries(data.Path));
    }

    [Fact]
    public void An_unknown_scene_exits_2_naming_every_scene_of_the_game()
    {
        var run = ProgramRunner.RunWithoutDisplay("--scene", "Nowhere");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("There is no scene named 'Nowhere'. Scenes: ", run.Errors, StringComparison.Ordinal);
        // The names come from the game module itself, so a scene added later is checked without a
        // change here.
        Assert.All(TricubeGame.Module.Scenes.Names, name => Assert.Contains(name, run.Errors, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--version", "0.1.0")]
    [InlineData("--help", "--headless")]
    public void Version_and_help_need_no_display(string option, string expected)
    {
        var run = ProgramRunner.RunWithoutDisplay(option);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(expected, run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null display means the variable is not set at all. The last row has a line break in the
    /// name, which must be printed as the two characters \n so that it cannot start a line of its
    /// own.
    /// </summary>
    public static TheoryData<string?, string> MissingDisplays => new()
    {
        { null, "DISPLAY is unset" },
        { ":987", "cannot reach the display \":987\"" },
        { ":987\n[error] forged", "cannot reach the display \":987\\n[error] forged\"" },
    };

    [Theory]
    [MemberData(nameof(MissingDisplays))]
    public void Without_a_display_the_program_says_how_to_run_it_and_exits_1_leaving_no_save_file(string? display, string problem)
    {
        using var data = new TempFolder();
        string[] args = ["--data-dir", data.Path, "--frames", "1"];

        var run = display is null ? ProgramRunner.RunWithoutDisplay(args) : ProgramRunner.RunOnDisplay(display, args);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(problem, run.Errors, StringComparison.Ordinal);
        Assert.Contains("xvfb-run -a", run.Errors, StringComparison.Ordinal);
        Assert.Contains("desktop session", run.Errors, StringComparison.Ordinal);
        // The display has to be checked before the store is opened, or a run that never showed
        // anything would leave a save file behind.
        Assert.False(File.Exists(data.File(StorePaths.FileName)), run.ToString());
    }

    /// <summary>
    /// The three options are written to the store before the scene opens. Reading them back from
    /// the file after the child has ended shows that they were committed, with level 7 kept as 6.
    /// </summary>
    [Fact]
    public void A_headless_run_needs_no_display_and_commits_the_development_start_into_the_data_folder()
    {
        using var data = new TempFolder();

        var run = ProgramRunner.RunWithoutDisplay(
            "--headless", "--frames", "30", "--data-dir", data.Path, "--scene", InputCheckScene.Name,
            "--difficulty", "Hard", "--level", "7", "--language", "3");

        Assert.Equal(0, run.ExitCode);
        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        Assert.Equal(StoreOpenStatus.Opened, store.Report.Status);
        Assert.Equal(("Hard", 6, 3), (store.GetString(StoreKeys.Difficulty), store.GetInt(StoreKeys.SelectedLevel), store.GetInt(StoreKeys.Language)));
    }

    /// <summary>
    /// The first run names a difficulty and no data folder, the second a data folder and no
    /// difficulty, so the second plays on Normal. The seed is fixed in both.
    /// </summary>
    [Fact]
    public void A_headless_autoplay_plays_from_the_first_screen_prints_each_level_it_ends_and_keeps_progress_in_a_named_data_folder()
    {
        using var data = new TempFolder();

        var run = ProgramRunner.RunWithoutDisplay("--headless", "--autoplay", "--difficulty", "Easy", "--seed", "1", "--frames", "4000");
        var kept = ProgramRunner.RunWithoutDisplay("--headless", "--autoplay", "--seed", "1", "--frames", "4000", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        // The first line of the output must be the won level, with a score that does not start
        // with 0, so a win without points fails.
        Assert.Matches(@"^level 1 Easy won running score [1-9]\d* frames \d+\r?\n", run.Output);
        Assert.Equal(0, kept.ExitCode);
        Assert.StartsWith("level 1 Normal won", kept.Output, StringComparison.Ordinal);
        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        var levelsWon = kept.Output.Split('\n').Count(line => line.Contains(" Normal won ", StringComparison.Ordinal));
        // Unlocked levels count from 0 and each win opens the next, so after winning levels 1 to 3
        // the stored number is 3, the same as the count of won lines.
        Assert.Equal(("Normal", levelsWon), (store.GetString(StoreKeys.Difficulty), store.GetInt(StoreKeys.UnlockedLevel)));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_the_game_is_already_running()
    {
        using var data = new TempFolder();
        // Declared after the folder and so disposed before it: the first copy is stopped before
        // its data folder is deleted.
        using var first = ProgramRunner.Start("--data-dir", data.Path, "--scene", InputCheckScene.Name, "--report-first-frame");
        // By the first frame the first copy has its save file open, so the second is sure to find
        // it taken.
        first.WaitForLine("first-frame-ms");

        var second = ProgramRunner.Run("--data-dir", data.Path, "--frames", "1");

        Assert.Equal(1, second.ExitCode);
        Assert.Contains("already running", second.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The two ways Unusable can spoil a data folder.
    /// </summary>
    public enum UnusableDataFolder
    {
        AFileWhereTheFolderShouldBe,
        AFolderWhereTheSaveFileShouldBe,
    }

    /// <summary>
    /// Unlike a bad option, this does not stop the game. The run ends with 0, reaches the game
    /// scene and only warns, so no line may be marked as an error.
    /// </summary>
    [Theory]
    [InlineData(UnusableDataFolder.AFolderWhereTheSaveFileShouldBe, "is a folder, not a file")]
    public void A_data_folder_that_cannot_hold_the_save_file_is_named_and_the_game_plays_on_saying_progress_will_not_be_kept(UnusableDataFolder place, string problem)
    {
        using var data = new TempFolder();
        var dataFolder = Unusable(data, place);

        var run = ProgramRunner.RunWithoutDisplay("--headless", "--frames", "120", "--data-dir", dataFolder, "--difficulty", "Hard", "--level", "3", "--verbose");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(place == UnusableDataFolder.AFileWhereTheFolderShouldBe ? $"{problem} {dataFolder}" : $"{Path.Combine(dataFolder, StorePaths.FileName)} {problem}", run.Errors, StringComparison.Ordinal);
        Assert.Contains("progress will not be kept", run.Errors, StringComparison.Ordinal);
        Assert.Contains($"frames headless in scene '{GameScene.Name}'", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The third row is a bot run that names no data folder. It is told that progress is kept, as
    /// nothing went wrong with a save file.
    /// </summary>
    public static TheoryData<UnusableDataFolder?, bool, bool, bool> StoreStarts => new()
    {
        // Where the data folder is unusable, whether the bot plays, whether the run names a data folder, and whether the game is told progress is kept.
        { null, false, true, true },
        { null, true, true, true },
        { null, true, false, true },
        { UnusableDataFolder.AFileWhereTheFolderShouldBe, false, true, false },
        { UnusableDataFolder.AFolderWhereTheSaveFileShouldBe, false, true, false },
        { UnusableDataFolder.AFolderWhereTheSaveFileShouldBe, true, true, false },
    };

    [Theory]
    [MemberData(nameof(StoreStarts))]
    public void The_game_is_told_progress_is_not_kept_exactly_when_the_save_file_fell_back_to_memory(UnusableDataFolder? place, bool autoplay, bool namesFolder, bool kept)
    {
        using var data = new TempFolder();
        // Without a place to spoil, the temporary folder itself is used and the save file can be
        // made there.
        var dataFolder = place is { } unusable ? Unusable(data, unusable) : data.Path;
        var options = new LaunchOptions { DataDirectory = namesFolder ? dataFolder : null, Autoplay = autoplay, Headless = true };
        var log = new MemoryLog();

        // Runs in this process because ProgressKept is a static setting of the game, out of reach
        // in a child process.
        var start = DesktopProgram.OpenStore(options, log)!;
        // Not every store needs disposing. The cast gives null for one that does not, and using
        // then does nothing.
        using (start.Store as IDisposable)
        {
            HeadlessRun.Run(options with { Frames = 1 }, start.Store, log);
        }

        Assert.Equal(kept, TricubeGame.Settings.ProgressKept);
    }

    /// <summary>
    /// Both ways use the name "taken" inside the temporary folder, so everything is removed along
    /// with it. The returned path is the data folder to hand to the program.
    /// </summary>
    private static string Unusable(TempFolder data, UnusableDataFolder place)
    {
        var dataFolder = data.File("taken");
        if (place == UnusableDataFolder.AFileWhereTheFolderShouldBe)
        {
            File.WriteAllText(dataFolder, "a file where the folder should be");
        }
        else
        {
            // Makes the data folder and, inside it, a folder with the save file's name, so the
            // file itself cannot be opened.
            Directory.CreateDirectory(Path.Combine(dataFolder, StorePaths.FileName));
        }

        return dataFolder;
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_reported_and_fails_the_run_with_the_store_kept()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("file"), "");

        // The screenshot's path leads through a plain file, so no folder can be made for it and
        // writing must fail, whoever runs the test.
        var run = ProgramRunner.Run("--data-dir", data.Path, "--scene", InputCheckScene.Name, "--frames", "2", "--language", "4", "--screenshot", data.File("file/shot.png"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("The screenshot could not be written to", run.Errors, StringComparison.Ordinal);
        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        // The language was given on the command line, so finding it in the save file shows that
        // the failed screenshot did not cost the player the store.
        Assert.Equal(4, store.GetInt(StoreKeys.Language));
    }

    [Fact]
    public void Without_a_sound_card_the_game_runs_silent_and_the_log_says_so_in_one_line()
    {
        using var data = new TempFolder();

        var run = ProgramRunner.RunWithoutSoundCard("--data-dir", data.Path, "--scene", InputCheckScene.Name, "--frames", "3");

        Assert.Equal(0, run.ExitCode);
        var audioLines = run.Errors.Split('\n', StringSplitOptions.TrimEntries).Where(IsAboutAudio);
        // Comparing the whole list fails both when the warning is missing and when a second line
        // speaks of audio.
        Assert.Equal(["[warning] No audio device could be opened: the game runs silent."], audioLines);
    }

    [Fact]
    public void A_kill_ends_the_run_like_the_close_button_with_the_store_committed()
    {
        using var data = new TempFolder();
        using (var program = ProgramRunner.Start("--data-dir", data.Path, "--scene", InputCheckScene.Name, "--language", "5", "--report-first-frame"))
        {
            // The signal is sent only once the game is drawing, so it meets a running game and not
            // one still starting up.
            program.WaitForLine("first-frame-ms");
            program.Terminate();
            // A process ended by the signal itself would not give 0, so the program has to catch
            // it and close down in order.
            Assert.Equal(0, program.WaitForExit().ExitCode);
        }

        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        Assert.Equal(5, store.GetInt(StoreKeys.Language));
    }

    private static bool IsAboutAudio(string line) => line.Contains("audio", StringComparison.OrdinalIgnoreCase);

    [Fact]
    public void A_windowed_run_writes_its_last_frame_as_a_png_of_the_window_size()
    {
        using var data = new TempFolder();
        // The test does not make the folder "shots"; the program has to create it before it writes
        // the picture.
        var shot = data.File("shots/last.png");

        var run = ProgramRunner.Run("--data-dir", data.Path, "--scene", InputCheckScene.Name, "--window", "1024x768", "--frames", "5", "--screenshot", shot);

        Assert.Equal(0, run.ExitCode);
        var image = PngImage.Load(shot);
        Assert.Equal((1024, 768), (image.Width, image.Height));
        // Every pixel must be opaque, or the picture would show whatever lies behind it in a
        // viewer.
        Assert.All(image.Pixels(), pixel => Assert.Equal(255, pixel.A));
    }
}

/*
 * Starts the program as its own process on a temporary data folder, drives its window with
 * xdotool, and reads the save file once the process has ended. Each test seeds the store or makes
 * a first run, waits for the first frame, checks the geometry, closes the window and then compares
 * the stored window keys. The waits matter, because the placement keeper treats moves in the first
 * moments as part of the start and not as the player's.
 */
using Tricube.Desktop.Window;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.Frontend;

namespace Tricube.Desktop.Tests.Window;

/// <summary>The real program on a 1920x1080 virtual screen keeps its window across runs in its save file.</summary>
public class RememberedWindowRunTests
{
    /// <summary>
    /// Assert.Equal compares arrays in order, so the order of these pairs has to match the order in
    /// which the store lists its entries.
    /// </summary>
    private static readonly (string Key, int Value)[] Moved =
        [(WindowKeys.Width, 1000), (WindowKeys.Height, 600), (WindowKeys.X, 100), (WindowKeys.Y, 80)];

    [Fact]
    public void A_window_moved_and_resized_by_hand_comes_back_there_at_the_next_start()
    {
        using var data = new TempFolder();
        using (var program = StartOn(data))
        {
            var id = WaitForWindow(program);
            // Without this wait the move below could fall inside the start period and would not be
            // remembered.
            WaitPastTheStart();
            XDoTool.ResizeWindow(id, 1000, 600);
            XDoTool.MoveWindow(id, 100, 80);
            // Waits for the window manager to apply both requests, so the window is closed with
            // its final bounds already in place.
            Assert.Equal((100, 80, 1000, 600), XDoTool.GeometryOnceItIs(id, (100, 80, 1000, 600)));
            Close(program, id);
        }

        Assert.Equal(Moved, WindowEntries(data));
        // The second run shares nothing with the first but the data folder, so the bounds it opens
        // with must come from the save file.
        using (var again = StartOn(data))
        {
            var id = WaitForWindow(again);
            Assert.Equal((100, 80, 1000, 600), XDoTool.GeometryOnceItIs(id, (100, 80, 1000, 600)));
            Close(again, id);
        }
    }

    [Fact]
    public void Fullscreen_comes_back_and_F11_then_returns_to_the_remembered_window_and_remembers_that()
    {
        using var data = new TempFolder();
        Remember(data, [.. Moved, (WindowKeys.Fullscreen, 1)]);
        using (var program = StartOn(data))
        {
            var id = WaitForWindow(program);
            Assert.Equal((0, 0, 1920, 1080), XDoTool.GeometryOnceItIs(id, (0, 0, 1920, 1080)));
            XDoTool.PressKeys("F11");
            // F11 has no earlier windowed state of this run to go back to, so the 1000x600 window
            // at (100, 80) has to come from the stored keys.
            Assert.Equal((100, 80, 1000, 600), XDoTool.GeometryOnceItIs(id, (100, 80, 1000, 600)));
            Close(program, id);
        }

        // Leaving fullscreen stores 0 and keeps the key, and the fullscreen size of 1920x1080 must
        // not have replaced the windowed bounds.
        Assert.Equal([.. Moved, (WindowKeys.Fullscreen, 0)], WindowEntries(data));
    }

    [Fact]
    public void A_first_run_whose_window_is_left_alone_writes_exactly_the_first_run_keys()
    {
        using var data = new TempFolder();
        using (var program = StartOn(data))
        {
            var id = WaitForWindow(program);
            WaitPastTheStart();
            // Leaves the untouched window long enough for a change to settle, so a wrongly noticed
            // one would show up in the store.
            Thread.Sleep(TimeSpan.FromSeconds(WindowPlacementKeeper.SettleSeconds));
            Close(program, id);
        }

        // The expected keys come from running the same defaults into a memory store, so the test
        // follows when a default is added. Keys are compared, in order, and values are not.
        var firstRun = new MemoryKeyValueStore();
        FirstRunDefaults.WriteIfMissing(firstRun);
        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        Assert.Equal(firstRun.Entries().Select(entry => entry.Key), store.Entries().Select(entry => entry.Key));
    }

    /// <summary>
    /// The 960x720 window is centred on the screen: (1920 - 960) / 2 = 480 and (1080 - 720) / 2 =
    /// 180.
    /// </summary>
    public static TheoryData<string, (int X, int Y, int Width, int Height)> Overrides => new()
    {
        { "--window", (480, 180, 960, 720) },
        { "--fullscreen", (0, 0, 1920, 1080) },
    };

    [Theory]
    [MemberData(nameof(Overrides))]
    public void An_option_overrides_the_remembered_window_for_its_run_only(string option, (int X, int Y, int Width, int Height) expected)
    {
        using var data = new TempFolder();
        Remember(data, Moved);
        using (var program = StartOn(data, option == "--window" ? [option, "960x720"] : [option]))
        {
            var id = WaitForWindow(program);
            Assert.Equal(expected, XDoTool.GeometryOnceItIs(id, expected));
            WaitPastTheStart();
            Close(program, id);
        }

        // The override leaves the four stored values as they were and adds no fullscreen or
        // maximised key.
        Assert.Equal(Moved, WindowEntries(data));
    }

    /// <summary>
    /// A 1000x600 window is centred at ((1920 - 1000) / 2, (1080 - 600) / 2) = (460, 240). The
    /// first two rows hold plausible values that merely don't fit this screen, so they are adjusted
    /// without a warning. A width of -5 can't be a size, so it warns and the default size takes the
    /// stored position.
    /// </summary>
    public static TheoryData<string, (string Key, int Value)[], (int X, int Y, int Width, int Height), bool> Remembered => new()
    {
        { "off every monitor: centred", [(WindowKeys.Width, 1000), (WindowKeys.Height, 600), (WindowKeys.X, 5000), (WindowKeys.Y, 4000)], (460, 240, 1000, 600), false },
        { "larger than the monitor: fitted to it", [(WindowKeys.Width, 2500), (WindowKeys.Height, 1400), (WindowKeys.X, 10), (WindowKeys.Y, 10)], (0, 0, 1920, 1080), false },
        { "a negative width: the default size where it was", [(WindowKeys.Width, -5), (WindowKeys.Height, 600), (WindowKeys.X, 100), (WindowKeys.Y, 80)], (100, 80, 1280, 720), true },
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void A_remembered_window_opens_on_the_monitor_and_nonsense_is_ignored_with_a_warning(string because, (string Key, int Value)[] stored, (int X, int Y, int Width, int Height) expected, bool warned)
    {
        using var data = new TempFolder();
        Remember(data, stored);
        using var program = StartOn(data);
        var id = WaitForWindow(program);

        Assert.True(expected == XDoTool.GeometryOnceItIs(id, expected), because);
        Close(program, id);
        // The output is read after the exit, when it is complete. Exactly one matching line is
        // required for nonsense and none for the other cases.
        Assert.Equal(warned ? 1 : 0, program.Errors.Split('\n').Count(line => line.Contains("window settings", StringComparison.Ordinal)));
    }

    private static RunningProgram StartOn(TempFolder data, params string[] args) =>
        ProgramRunner.Start(["--data-dir", data.Path, "--report-first-frame", .. args]);

    /// <summary>
    /// The reported line proves that a frame was drawn, so the window exists by the time it is
    /// looked up by title.
    /// </summary>
    private static string WaitForWindow(RunningProgram program)
    {
        program.WaitForLine("first-frame-ms");
        return XDoTool.FindWindow("Tricube");
    }

    /// <summary>What the window does in its first moments is the start's doing; the player's moves come after.</summary>
    private static void WaitPastTheStart() => Thread.Sleep(TimeSpan.FromSeconds(WindowPlacementKeeper.StartSeconds + 0.2));

    /// <summary>
    /// Waiting for the exit also means the program has finished with its save file before a test
    /// opens it. The whole run is the failure message, so its output is at hand.
    /// </summary>
    private static void Close(RunningProgram program, string id)
    {
        WindowClose.Request(id);
        var run = program.WaitForExit();
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    private static void Remember(TempFolder data, (string Key, int Value)[] entries)
    {
        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        foreach (var (key, value) in entries)
        {
            store.SetInt(key, value);
        }

        store.Commit();
    }

    /// <summary>
    /// Leaves out the other keys the program writes at its first run, such as its defaults, so the
    /// tests compare window settings alone.
    /// </summary>
    private static (string Key, int Value)[] WindowEntries(TempFolder data)
    {
        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        return [.. store.Entries().Where(entry => WindowKeys.All.Contains(entry.Key)).Select(entry => (entry.Key, entry.Value.Int))];
    }
}

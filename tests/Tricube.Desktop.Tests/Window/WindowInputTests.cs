/*
 * Runs the program on its input check scene, sends it real X clicks, keys and close requests
 * through xdotool, and judges the run by its exit code, its window size or the files it leaves.
 * The scene counts what it receives in the store, which the tests open after the process has
 * ended. To know where to click, a headless host loads the same scene at the same window size and
 * projects the cube to a pixel.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Window;

/// <summary>Real X input on the program's window: clicks travel through raylib, our snapshot and the engine's ray cast; keys toggle fullscreen.</summary>
public class WindowInputTests
{
    [Fact]
    public void A_click_on_the_cube_presses_and_releases_it_and_a_click_at_its_mirror_image_does_not()
    {
        // This has to be the size the program's window opens with, since the cube's pixel is
        // computed from it.
        var window = new Vector2(1280, 720);
        var cube = CubePointInWindow(window);
        var mirrored = new Vector2(cube.X, window.Y - cube.Y);
        // The two points are |720 - 2y| apart, so the cube must be more than 50 pixels off the
        // middle row: y = 300 gives 120 and passes, y = 320 gives 80 and fails.
        Assert.True(Vector2.Distance(cube, mirrored) > 100, "The cube must sit well off the window's middle row for this test to tell up from down.");
        using var data = new TempFolder();

        using (var program = ProgramRunner.Start("--data-dir", data.Path, "--scene", InputCheckScene.Name, "--report-first-frame"))
        {
            program.WaitForLine("first-frame-ms");
            var id = XDoTool.FindWindow("Tricube");
            // The mirrored point goes first because the run ends after the click on the cube. No
            // close request is sent, and WaitForExit relies on the scene finishing by itself.
            XDoTool.ClickAt(id, (int)mirrored.X, (int)mirrored.Y);
            XDoTool.ClickAt(id, (int)cube.X, (int)cube.Y);
            var run = program.WaitForExit();
            Assert.Equal(0, run.ExitCode);
        }

        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        Assert.Equal(1, store.GetInt(InputCheckScene.PressesKey));
        Assert.Equal(1, store.GetInt(InputCheckScene.ReleasesKey));
    }

    [Fact]
    public void A_key_tapped_quicker_than_a_frame_is_still_pressed()
    {
        var window = new Vector2(1280, 720);
        var cube = CubePointInWindow(window);
        using var data = new TempFolder();

        using (var program = ProgramRunner.Start("--data-dir", data.Path, "--scene", InputCheckScene.Name, "--report-first-frame"))
        {
            program.WaitForLine("first-frame-ms");
            var id = XDoTool.FindWindow("Tricube");
            // Two quick taps and one ordinary press make three, so a tap lost between two frames
            // would leave the count below 3.
            XDoTool.TapKey("Escape");
            XDoTool.TapKey("Escape");
            XDoTool.PressKeys("Escape");
            // Clicking the cube is what ends this run; the Escape presses before it must not.
            XDoTool.ClickAt(id, (int)cube.X, (int)cube.Y);
            Assert.Equal(0, program.WaitForExit().ExitCode);
        }

        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        Assert.Equal(3, store.GetInt(InputCheckScene.BackKeysKey));
    }

    [Fact]
    public void The_close_button_ends_the_run_cleanly_with_the_store_committed()
    {
        using var data = new TempFolder();
        // The language option gives the run a recognisable value to store, so the check below can
        // tell whether it was committed on closing.
        using (var program = ProgramRunner.Start("--data-dir", data.Path, "--scene", InputCheckScene.Name, "--language", "6", "--report-first-frame"))
        {
            program.WaitForLine("first-frame-ms");
            WindowClose.Request(XDoTool.FindWindow("Tricube"));
            var run = program.WaitForExit();
            Assert.Equal(0, run.ExitCode);
            Assert.DoesNotContain("[error]", run.Errors, StringComparison.Ordinal);
        }

        using var store = SqliteKeyValueStore.Open(data.File(StorePaths.FileName), new MemoryLog());
        // The store must also open normally afterwards, which shows that closing the window left
        // an intact file behind.
        Assert.Equal(StoreOpenStatus.Opened, store.Report.Status);
        Assert.Equal(6, store.GetInt(StoreKeys.Language));
    }

    /// <summary>
    /// Both starting states are run so that each shortcut is tried in both directions: from a
    /// window F11 enters fullscreen and Alt+Enter leaves it, and from fullscreen it is the other
    /// way round.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F11_and_Alt_Enter_toggle_borderless_fullscreen(bool startFullscreen)
    {
        (int, int) windowed = (1280, 720), screen = (1920, 1080);
        using var data = new TempFolder();
        string[] args = ["--data-dir", data.Path, "--scene", InputCheckScene.Name, "--report-first-frame"];
        using var program = ProgramRunner.Start(startFullscreen ? [.. args, "--fullscreen"] : args);
        program.WaitForLine("first-frame-ms");
        var id = XDoTool.FindWindow("Tricube");
        var first = startFullscreen ? screen : windowed;
        var second = startFullscreen ? windowed : screen;
        // The size changes some time after the key press, so each check waits for the expected
        // size before the next key is sent.
        Assert.Equal(first, XDoTool.WindowSizeOnceItIs(id, first));

        XDoTool.PressKeys("F11");
        Assert.Equal(second, XDoTool.WindowSizeOnceItIs(id, second));

        XDoTool.PressKeys("alt", "Return");
        Assert.Equal(first, XDoTool.WindowSizeOnceItIs(id, first));
    }

    [Fact]
    public void F12_saves_numbered_screenshots_into_the_data_folder_and_raylibs_own_capture_writes_nothing()
    {
        using var data = new TempFolder();
        // The program runs with this empty folder as its working directory, apart from the data
        // folder, so a file written to the current directory would be noticed.
        using var working = new TempFolder();
        using (var program = ProgramRunner.StartInFolder(working.Path, "--data-dir", data.Path, "--scene", InputCheckScene.Name, "--window", "960x720", "--report-first-frame"))
        {
            program.WaitForLine("first-frame-ms");
            var id = XDoTool.FindWindow("Tricube");

            XDoTool.PressKeys("F12");
            XDoTool.PressKeys("F12");
            // Waits until the second screenshot is reported before closing, so both files are
            // there to load.
            program.WaitForLine("screenshot-2.png");
            WindowClose.Request(id);
            Assert.Equal(0, program.WaitForExit().ExitCode);
        }

        string[] ours = ["screenshot-1.png", "screenshot-2.png"];
        foreach (var name in ours)
        {
            var image = PngImage.Load(data.File(name));
            // The size is the one given with --window, so an image of another size, such as the
            // whole screen, fails.
            Assert.Equal((960, 720), (image.Width, image.Height));
        }

        // raylib names its own screenshots screenshot000.png on, and its Ctrl+F12 recordings screenrec000.gif on.
        Assert.Equal(ours, Directory.EnumerateFiles(data.Path, "screen*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(Directory.EnumerateFileSystemEntries(working.Path));
    }

    /// <summary>Where the cube shows in the window, in window pixels from the top-left corner.</summary>
    private static Vector2 CubePointInWindow(Vector2 window)
    {
        // The host measures y upwards from the bottom edge, while xdotool and window pixels count
        // down from the top, hence the flip: a host y of 500 in a 720 high window becomes 220. The
        // lookups throw if the scene has no such cube or it has no screen point.
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = window });
        host.LoadScene(InputCheckScene.Name);
        var onScreen = host.ScreenPointOf(host.Find(InputCheckScene.CubeName)!)!.Value;
        return new Vector2(onScreen.X, window.Y - onScreen.Y);
    }
}

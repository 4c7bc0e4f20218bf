/*
 * Checks the small decisions behind the desktop window, feeding in plain values and opening no
 * window. The fullscreen shortcut is the one with memory, so its test plays whole sequences of
 * frames through a single object. The others are single calls that turn one value into another,
 * apart from the screenshot name, which depends on the files in a folder.
 */
using System.Numerics;
using Raylib_cs;
using Tricube.Desktop.Platform;
using Tricube.Desktop.Startup;
using Tricube.Desktop.Window;
using Tricube.Engine.Services;

namespace Tricube.Desktop.Tests.Window;

public class FullscreenShortcutTests
{
    /// <summary>Frames of (alt held, enter held, enter pressed, F11 pressed) → (toggle, game sees Enter).</summary>
    public static TheoryData<string, (bool Alt, bool Enter, bool EnterPressed, bool F11)[], (bool Toggle, bool EnterVisible)[]> Sequences => new()
    {
        { "plain Enter reaches the game", [(false, true, true, false), (false, true, false, false)], [(false, true), (false, true)] },
        { "F11 toggles and leaves Enter alone", [(false, false, false, true), (false, true, true, false)], [(true, false), (false, true)] },
        {
            "the Enter of Alt+Enter stays hidden while held, even after Alt is let go",
            [(true, true, true, false), (true, true, false, false), (false, true, false, false), (false, false, false, false), (false, true, true, false)],
            [(true, false), (false, false), (false, false), (false, false), (false, true)]
        },
        { "Enter held before Alt is not taken", [(false, true, true, false), (true, true, false, false)], [(false, true), (false, true)] },
        { "a tap of Alt+Enter within one frame toggles once", [(true, false, true, false), (false, false, false, false)], [(true, false), (false, false)] },
    };

    /// <summary>
    /// EnterVisible is expected only in frames where Enter is held and was not pressed together
    /// with Alt. A tap shorter than a frame arrives as pressed but not held, so the press alone has
    /// to trigger the toggle.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Toggles_and_what_the_game_sees(string because, (bool Alt, bool Enter, bool EnterPressed, bool F11)[] frames, (bool Toggle, bool EnterVisible)[] expected)
    {
        // One shortcut serves the whole sequence, because whether Enter is hidden depends on how
        // an earlier frame began the press.
        var shortcut = new FullscreenShortcut();
        var seen = new List<(bool, bool)>();
        foreach (var frame in frames)
        {
            shortcut.Update(frame.Alt, frame.Enter, frame.EnterPressed, frame.F11);
            seen.Add((shortcut.ToggleRequested, shortcut.EnterVisible));
        }

        // SequenceEqual also fails when the counts differ, so each row needs one expected pair per
        // frame.
        Assert.True(expected.SequenceEqual(seen), because);
    }
}

public class ScreenSpaceTests
{
    /// <summary>
    /// Points are scaled by render size over window size, then y is flipped. At 1280x720 drawn as
    /// 2560x1440 the scale is 2, so (100, 50) gives x = 200 and y = 1440 - 100 = 1340. A window of
    /// size zero is read at scale 1: 450 - 10 = 440.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2> Points => new()
    {
        { new(1280, 720), new(1280, 720), new(0, 0), new(0, 720) },
        { new(1280, 720), new(1280, 720), new(1280, 720), new(1280, 0) },
        { new(1280, 720), new(1280, 720), new(100, 50), new(100, 670) },
        { new(1280, 720), new(2560, 1440), new(100, 50), new(200, 1340) },
        { new(0, 0), new(800, 450), new(10, 10), new(10, 440) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Window_points_become_engine_pixels_from_the_bottom_left(Vector2 window, Vector2 render, Vector2 point, Vector2 expected) =>
        Assert.Equal(expected, new ScreenSpace(window, render).ToEngine(point));
}

public class DesktopHelperTests
{
    /// <summary>
    /// Six raylib levels fold into four: Trace joins Debug and Fatal joins Error.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Trace, LogLevel.Debug)]
    [InlineData(TraceLogLevel.Debug, LogLevel.Debug)]
    [InlineData(TraceLogLevel.Info, LogLevel.Info)]
    [InlineData(TraceLogLevel.Warning, LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, LogLevel.Error)]
    [InlineData(TraceLogLevel.Fatal, LogLevel.Error)]
    public void Raylib_log_levels_map_to_ours(TraceLogLevel raylib, LogLevel ours) =>
        Assert.Equal(ours, RaylibLog.LevelOf((int)raylib));

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("  ", false)]
    [InlineData(":0", true)]
    [InlineData("localhost:10.0", true)]
    public void Only_a_DISPLAY_value_names_an_X_display(string? display, bool expected) =>
        Assert.Equal(expected, DisplayCheck.NamesDisplay(display));

    /// <summary>
    /// Full scale is 32767 both ways, so -1 gives -32767 and not -32768. Half scale is 16383.5 and
    /// comes out as 16384, so the value is rounded, not cut off.
    /// </summary>
    [Fact]
    public void Samples_become_16_bit_and_out_of_range_ones_are_clipped() =>
        Assert.Equal([0, 32767, -32767, 32767, -32767, 16384], RaylibAudio.ToPcm16([0f, 1f, -1f, 3.5f, -9f, 0.5f]));

    /// <summary>
    /// Numbers 1 and 3 are taken, so the gap at 2 is filled instead of going on to 4. The files are
    /// empty, as only their names matter here.
    /// </summary>
    [Fact]
    public void Screenshots_take_the_first_free_number()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("screenshot-1.png"), []);
        File.WriteAllBytes(folder.File("screenshot-3.png"), []);

        Assert.Equal(folder.File("screenshot-2.png"), Screenshots.NextFreePath(folder.Path));
    }
}

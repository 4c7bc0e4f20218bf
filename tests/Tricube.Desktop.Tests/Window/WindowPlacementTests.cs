/*
 * Checks how the window's place is chosen at the start and remembered during the run, with plain
 * values and stores in memory, so no window is opened. PlacementFit fits a size and position to
 * the monitors, WindowStart weighs the command line against the remembered window,
 * WindowPlacementStore reads the stored keys, and WindowPlacementKeeper watches the window and
 * writes what the player changed. Most tests are tables whose first column names the case and
 * appears in the failure message. The keeper is given its times as arguments, so its waits cost no
 * real time.
 */
using System.Drawing;
using Tricube.Desktop.Startup;
using Tricube.Desktop.Window;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Core;

namespace Tricube.Desktop.Tests.Window;

public class PlacementFitTests
{
    /// <summary>
    /// The first monitor in each list acts as the primary one, which is where a window without a
    /// usable position is centred.
    /// </summary>
    private static readonly Rectangle Primary = new(0, 0, 1920, 1080);
    /// <summary>
    /// Covers x from 1920 to 3200 and y from 0 to 1024, so it ends 56 pixels above the primary's
    /// bottom edge.
    /// </summary>
    private static readonly Rectangle Right = new(1920, 0, 1280, 1024);
    /// <summary>
    /// Covers x from -1600 to 0, which makes negative positions valid ones.
    /// </summary>
    private static readonly Rectangle Left = new(-1600, 200, 1600, 900);

    /// <summary>
    /// A position is kept if enough of the window's top edge can be gripped on some monitor. With a
    /// grip of 64 pixels, x = 1900 shows just 20 of them on a 1920 wide screen and is centred,
    /// while x = 1856 shows exactly 64 and is kept. Likewise y = 1030 leaves 50 pixels above the
    /// bottom of 1080, too few. Across two monitors the larger share wins: from x = 1700 a 1600
    /// wide window shows 220 pixels on the primary and 1280 on the right one.
    /// </summary>
    public static TheoryData<string, WindowSize, Point?, Rectangle[], Rectangle> Cases => new()
    {
        { "no position: centred on the primary", new(1280, 720), null, [Primary, Right], new(320, 180, 1280, 720) },
        { "on the primary: kept", new(1000, 600), new(100, 80), [Primary, Right], new(100, 80, 1000, 600) },
        { "on the monitor to the right: kept", new(1000, 600), new(2000, 100), [Primary, Right], new(2000, 100, 1000, 600) },
        { "on a monitor left of the primary: kept", new(1000, 600), new(-1500, 300), [Primary, Left], new(-1500, 300, 1000, 600) },
        { "off every monitor: centred on the primary", new(1000, 600), new(5000, 4000), [Primary, Right, Left], new(460, 240, 1000, 600) },
        { "below the shorter monitor, beside the taller one: centred on the primary", new(1000, 600), new(2000, 1050), [Primary, Right], new(460, 240, 1000, 600) },
        { "a sliver of the top edge on the monitor: centred", new(1000, 600), new(1900, 100), [Primary], new(460, 240, 1000, 600) },
        { "a grip's width of the top edge on the monitor: kept", new(1000, 600), new(1920 - PlacementFit.GripPixels, 100), [Primary], new(1856, 100, 1000, 600) },
        { "the top edge above the monitor: centred", new(1000, 600), new(100, -10), [Primary], new(460, 240, 1000, 600) },
        { "the top edge too low to grip: centred", new(1000, 600), new(100, 1030), [Primary], new(460, 240, 1000, 600) },
        { "larger than its monitor: shrunk to it and moved onto it", new(2500, 1400), new(10, 10), [Primary], new(0, 0, 1920, 1080) },
        { "wider than its monitor: shrunk and moved along that side only", new(1600, 900), new(2100, 50), [Primary, Right], new(1920, 50, 1280, 900) },
        { "larger than the primary with no position: its size, centred", new(2500, 1400), null, [Primary], new(0, 0, 1920, 1080) },
        { "the top edge across two monitors: the one showing more of it", new(1600, 1050), new(1700, 0), [Primary, Right], new(1920, 0, 1280, 1024) },
        { "a monitor below the least window: the least width, on the monitor", new(1280, 720), new(0, 0), [new(0, 0, 640, 480)], new(0, 0, 800, 480) },
    };

    /// <summary>
    /// The failure message calls Fit again to show the rectangle it gave next to the name of the
    /// case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_on_a_monitor_that_shows_it_and_never_larger(string because, WindowSize size, Point? position, Rectangle[] monitors, Rectangle expected) =>
        Assert.True(expected == PlacementFit.Fit(size, position, monitors), $"{because}: {PlacementFit.Fit(size, position, monitors)}");
}

/// <summary>
/// A start is decided in two steps: OpeningSize is known before there is a window, and Place
/// settles the final bounds once the monitors and the opened window can be seen.
/// </summary>
public class WindowStartTests
{
    private static readonly Rectangle[] Monitors = [new(0, 0, 1920, 1080)];
    /// <summary>
    /// Holds windowed bounds that differ from the default in size and position, so a case shows at
    /// once whether they were used.
    /// </summary>
    private static readonly RememberedWindow Maximised = new(new WindowSize(1000, 600), new Point(100, 80), true, false);

    /// <summary>
    /// With --window the size is exact, even past the monitor, and the remembered position,
    /// maximised and fullscreen states are dropped. With --fullscreen alone the remembered bounds
    /// and maximised state stay and just the fullscreen flag is set. A remembered 5000x3000 is cut
    /// twice, to the opening limit for the first size and then to the 1920x1080 monitor.
    /// </summary>
    public static TheoryData<string, LaunchOptions, RememberedWindow, WindowSize, WindowPlacement> Cases => new()
    {
        { "nothing remembered: the default size, centred", new(), RememberedWindow.None, WindowSize.Default, new(new(320, 180, 1280, 720), false, false) },
        { "the remembered window", new(), Maximised, new(1000, 600), new(new(100, 80, 1000, 600), true, false) },
        { "--fullscreen over the remembered window", new() { Fullscreen = true }, Maximised, new(1000, 600), new(new(100, 80, 1000, 600), true, true) },
        { "--window: exactly that size where it opened, plain", new() { Window = new(2500, 1400) }, Maximised with { Fullscreen = true }, new(2500, 1400), new(new(-290, 0, 2500, 1400), false, false) },
        { "--window and --fullscreen", new() { Window = new(960, 720), Fullscreen = true }, Maximised, new(960, 720), new(new(-290, 0, 960, 720), false, true) },
        {
            "a remembered size past the opening limit opens at the limit, then fits its monitor",
            new(), RememberedWindow.None with { Size = new(5000, 3000), Position = new(0, 0) }, WindowStart.OpeningLimit, new(new(0, 0, 1920, 1080), false, false)
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_command_line_overrides_the_remembered_window_for_the_run(string because, LaunchOptions options, RememberedWindow remembered, WindowSize opening, WindowPlacement placement)
    {
        var start = new WindowStart(options, remembered);

        Assert.True(opening == start.OpeningSize, because);
        // The position is the same in each case: a 2500 wide window centred on 1920 starts at
        // (1920 - 2500) / 2 = -290. The 960x720 case keeps -290 too, which shows that --window
        // takes the place where the window opened and doesn't centre it again.
        var opened = new Rectangle(new Point(-290, 0), new Size(start.OpeningSize.Width, start.OpeningSize.Height));
        Assert.True(placement == start.Place(Monitors, opened), because);
    }
}

public class WindowPlacementStoreTests
{
    /// <summary>
    /// Width and height stand or fall together, and so do X and Y: a width of -5 discards the
    /// height of 600 but leaves the position (100, 80). Widths below 800 and heights above 16384
    /// are refused, a negative X is fine for a monitor on the left, and a missing partner is
    /// reported like a bad value. In the last row Y is named before Fullscreen although it was
    /// stored after it, so the log follows an order of its own and not that of the store.
    /// </summary>
    public static TheoryData<string, (string Key, object Value)[], RememberedWindow, string?> Reads => new()
    {
        { "nothing stored", [], RememberedWindow.None, null },
        {
            "everything stored",
            [(WindowKeys.Width, 1000), (WindowKeys.Height, 600), (WindowKeys.X, -1500), (WindowKeys.Y, 80), (WindowKeys.Maximized, 1), (WindowKeys.Fullscreen, 1)],
            new(new WindowSize(1000, 600), new Point(-1500, 80), true, true), null
        },
        { "only fullscreen", [(WindowKeys.Fullscreen, 1)], RememberedWindow.None with { Fullscreen = true }, null },
        {
            "a negative width drops the size and keeps the position",
            [(WindowKeys.Width, -5), (WindowKeys.Height, 600), (WindowKeys.X, 100), (WindowKeys.Y, 80)],
            RememberedWindow.None with { Position = new(100, 80) }, "Window.Width=-5"
        },
        { "a width below the least window", [(WindowKeys.Width, 799), (WindowKeys.Height, 600)], RememberedWindow.None, "Window.Width=799" },
        { "a height past the largest window", [(WindowKeys.Width, 1000), (WindowKeys.Height, 16385)], RememberedWindow.None, "Window.Height=16385" },
        { "a position past any screen", [(WindowKeys.X, 40000), (WindowKeys.Y, 0)], RememberedWindow.None, "Window.X=40000" },
        { "a position of the wrong type", [(WindowKeys.X, "left"), (WindowKeys.Y, 80)], RememberedWindow.None, "Window.X=\"left\"" },
        { "maximised neither 0 nor 1", [(WindowKeys.Maximized, 2)], RememberedWindow.None, "Window.Maximized=2" },
        { "half a size", [(WindowKeys.Width, 1000)], RememberedWindow.None, "Window.Width=1000 (without Window.Height)" },
        {
            "two bad values, one line",
            [(WindowKeys.Fullscreen, -1), (WindowKeys.Y, "top"), (WindowKeys.X, 5)],
            RememberedWindow.None, "Window.Y=\"top\", Window.Fullscreen=-1"
        },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Stored_values_that_make_no_sense_are_ignored_with_one_log_line(string because, (string Key, object Value)[] stored, RememberedWindow expected, string? logged)
    {
        var store = new MemoryKeyValueStore();
        // An unrelated key stands in each store, and reading the window settings must pass over it
        // without a log line.
        store.SetInt("Music", 1);
        foreach (var (key, value) in stored)
        {
            // The values are typed as object so that a row can store text where a number belongs.
            if (value is int number)
            {
                store.SetInt(key, number);
            }
            else
            {
                store.SetString(key, (string)value);
            }
        }

        var log = new MemoryLog();

        Assert.True(expected == WindowPlacementStore.Read(store, log), because);
        // Counts the entries as well as checking the text, because two bad values must share one
        // warning and good ones must give none.
        Assert.Equal(logged is null ? 0 : 1, log.Entries.Count);
        if (logged is not null)
        {
            Assert.Equal(LogLevel.Warning, log.Entries[0].Level);
            Assert.Contains(logged, log.Entries[0].Message, StringComparison.Ordinal);
        }
    }
}

public class WindowPlacementKeeperTests
{
    /// <summary>
    /// One second past the start period, so a change seen from here on counts as the player's.
    /// </summary>
    private const double Later = WindowPlacementKeeper.StartSeconds + 1;
    private static readonly Rectangle Started = new(320, 180, 1280, 720);
    private static readonly Rectangle Screen = new(0, 0, 1920, 1080);

    /// <summary>
    /// The last look of each row goes to Finish and the ones before it to Observe. Moves and
    /// maximising during the start period become the new baseline, which is why restoring the
    /// window later writes Maximized=0, but fullscreen counts from the first moment. Bounds seen
    /// for 0.02 seconds before the window reports being maximised are not taken as windowed bounds.
    /// Fullscreen left after 0.2 seconds writes nothing, whereas after a second it has been stored,
    /// so going back leaves Fullscreen=0 and not an absent key.
    /// </summary>
    public static TheoryData<string, (double Seconds, WindowObservation Seen)[], Dictionary<string, int>> Timelines => new()
    {
        { "left alone, though moved in its first second", [(0, Plain(Started)), (0.3, Plain(new(330, 200, 1280, 720))), (9, Plain(new(330, 200, 1280, 720)))], [] },
        { "a move writes the position only", [(0, Plain(Started)), (Later, Plain(new(100, 80, 1280, 720))), (Later + 1, Plain(new(100, 80, 1280, 720)))], new() { [WindowKeys.X] = 100, [WindowKeys.Y] = 80 } },
        { "a resize writes the size only", [(0, Plain(Started)), (Later, Plain(new(320, 180, 1000, 600)))], new() { [WindowKeys.Width] = 1000, [WindowKeys.Height] = 600 } },
        { "fullscreen keeps the windowed bounds", [(0, Plain(Started)), (Later, Full(Screen)), (Later + 1, Full(Screen))], new() { [WindowKeys.Fullscreen] = 1 } },
        { "fullscreen in the first second is the player's", [(0, Plain(Started)), (0.2, Full(Screen))], new() { [WindowKeys.Fullscreen] = 1 } },
        { "maximised keeps the windowed bounds", [(0, Plain(Started)), (Later, Maximised(new(0, 0, 1920, 1050))), (Later + 1, Maximised(new(0, 0, 1920, 1050)))], new() { [WindowKeys.Maximized] = 1 } },
        {
            "resized a frame before it says it is maximised: the bounds that held still are kept",
            [(0, Plain(Started)), (Later, Plain(new(0, 0, 1920, 1050))), (Later + 0.02, Maximised(new(0, 0, 1920, 1050))), (Later + 1, Maximised(new(0, 0, 1920, 1050)))],
            new() { [WindowKeys.Maximized] = 1 }
        },
        {
            "maximised in its first second by the start, then restored by the player",
            [(0, Plain(Started)), (0.1, Plain(Screen)), (0.12, Maximised(Screen)), (Later, Plain(Started)), (Later + 1, Plain(Started))],
            new() { [WindowKeys.Maximized] = 0 }
        },
        { "fullscreen and straight back writes nothing", [(0, Plain(Started)), (Later, Full(Screen)), (Later + 0.2, Plain(Started)), (Later + 2, Plain(Started))], [] },
        { "a minimised window tells nothing", [(0, Plain(Started)), (Later, new(new(-32000, -32000, 160, 30), false, false, true)), (Later + 1, new(new(-32000, -32000, 160, 30), false, false, true))], [] },
        {
            "fullscreen, then a move of the window returned to",
            [(0, Plain(Started)), (Later, Full(Screen)), (Later + 1, Full(Screen)), (Later + 2, Plain(Started)), (Later + 3, Plain(new(40, 50, 1280, 720)))],
            new() { [WindowKeys.Fullscreen] = 0, [WindowKeys.X] = 40, [WindowKeys.Y] = 50 }
        },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Only_what_the_player_changed_is_written_and_by_the_end_of_the_run(string because, (double Seconds, WindowObservation Seen)[] looks, Dictionary<string, int> written)
    {
        var store = new MemoryKeyValueStore();
        // The keeper compares against the placement the window was started with, so a look equal
        // to it leaves nothing to write.
        var keeper = new WindowPlacementKeeper(store, new WindowPlacement(Started, false, false));
        foreach (var (seconds, seen) in looks[..^1])
        {
            keeper.Observe(seen, seconds);
        }

        // Finish takes a last look and writes what is still pending, so a resize seen for the
        // first time here is stored without having to settle.
        keeper.Finish(looks[^1].Seen, looks[^1].Seconds);

        // Both sides become sorted key=value text, so the order of writing doesn't matter but a
        // missing, extra or wrong entry fails.
        var expected = written.Select(entry => $"{entry.Key}={entry.Value}").Order(StringComparer.Ordinal);
        var actual = store.Entries().Select(entry => $"{entry.Key}={entry.Value}").Order(StringComparer.Ordinal);
        Assert.True(expected.SequenceEqual(actual), $"{because}: {string.Join(", ", actual)}");
    }

    [Fact]
    public void A_drag_writes_where_it_ended_once_the_window_held_still_and_not_each_step()
    {
        var store = new CountingStore();
        var keeper = new WindowPlacementKeeper(store, new WindowPlacement(Started, false, false));
        var frame = 1.0 / 60;
        var seconds = 0.0;
        // Holds the window still at 60 looks a second until the start period is over, or the drag
        // would be taken for the start's own movement.
        for (; seconds < Later; seconds += frame)
        {
            keeper.Observe(Plain(Started), seconds);
        }

        // The drag lasts one second and moves a pixel per frame, so x goes from 320 to about 380
        // and no position is held for longer than a frame.
        var dragEnd = seconds + 1;
        var x = Started.X;
        for (; seconds < dragEnd; seconds += frame)
        {
            keeper.Observe(Plain(Started with { X = ++x }), seconds);
        }

        // Checked before the window rests: writing each step would already have given dozens of
        // writes.
        Assert.Equal(0, store.Writes);
        var settled = seconds + WindowPlacementKeeper.SettleSeconds;
        // Keeps showing the final position for a second longer than the settling time, so a keeper
        // that wrote again on each still frame would exceed the count below.
        for (; seconds < settled + 1; seconds += frame)
        {
            keeper.Observe(Plain(Started with { X = x }), seconds);
        }

        keeper.Finish(Plain(Started with { X = x }), seconds);

        // The two writes are X and Y, which are stored as a pair although the drag changed X
        // alone. The count also covers Finish, which must not repeat them.
        Assert.Equal((2, x), (store.Writes, store.GetInt(WindowKeys.X)));
    }

    /// <summary>
    /// The three flags after the bounds are maximised, fullscreen and minimised, in that order;
    /// these helpers keep the rows from mixing them up.
    /// </summary>
    private static WindowObservation Plain(Rectangle bounds) => new(bounds, false, false, false);

    private static WindowObservation Full(Rectangle bounds) => new(bounds, false, true, false);

    private static WindowObservation Maximised(Rectangle bounds) => new(bounds, true, false, false);

    /// <summary>A store in memory that counts the writes it was asked for.</summary>
    private sealed class CountingStore : IKeyValueStore
    {
        /// <summary>
        /// Holds the actual entries, so reads give back what was written and the keeper can't tell
        /// this store from a plain one.
        /// </summary>
        private readonly MemoryKeyValueStore inner = new();

        /// <summary>
        /// Counts calls and not distinct keys, so storing the same value twice adds two.
        /// </summary>
        public int Writes { get; private set; }

        public int GetInt(string key) => inner.GetInt(key);

        public string GetString(string key) => inner.GetString(key);

        public bool HasKey(string key) => inner.HasKey(key);

        public IReadOnlyList<KeyValuePair<string, StoredValue>> Entries() => inner.Entries();

        public void SetInt(string key, int value)
        {
            Writes++;
            inner.SetInt(key, value);
        }

        public void SetString(string key, string value)
        {
            Writes++;
            inner.SetString(key, value);
        }
    }
}

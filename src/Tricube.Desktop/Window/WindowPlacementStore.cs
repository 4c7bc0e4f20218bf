/*
 * Translates between a window placement and single integer entries in the key-value store. Read
 * copies the window's entries into a StoredValues, then asks it for the size and position as pairs
 * and for the two modes as flags. Each lookup adds what it rejects to the shared Ignored list, so
 * the warning has to come after the last one. WriteChanges goes the other way: it compares two
 * placements and sets just the groups that differ.
 */
using System.Drawing;
using Tricube.Desktop.Startup;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Core;

namespace Tricube.Desktop.Window;

/// <summary>
/// The window's placement in the store, under <see cref="WindowKeys"/>. A stored value that makes no sense (of the
/// wrong type, out of any screen's range, half a pair) is ignored, and one log line names them all.
/// </summary>
internal static class WindowPlacementStore
{
    public static RememberedWindow Read(IKeyValueStore store, ILog log)
    {
        var values = new StoredValues(store);
        if (values.IsEmpty)
        {
            return RememberedWindow.None;
        }

        var size = values.Pair(WindowKeys.Width, WindowKeys.Height, (WindowSize.Minimum.Width, WindowSize.Maximum.Width), (WindowSize.Minimum.Height, WindowSize.Maximum.Height));

        // X11 keeps window positions in 16 bits; nothing outside them is a real place.
        var position = values.Pair(WindowKeys.X, WindowKeys.Y, (short.MinValue, short.MaxValue), (short.MinValue, short.MaxValue));
        // Each part falls back on its own: a rejected size becomes the default while a good
        // position is still used, and a rejected position stays null.
        var remembered = new RememberedWindow(
            size is { } wide ? new WindowSize(wide.First, wide.Second) : WindowSize.Default,
            position is { } at ? new Point(at.First, at.Second) : null,
            values.Flag(WindowKeys.Maximized),
            values.Flag(WindowKeys.Fullscreen));
        if (values.Ignored.Count > 0)
        {
            log.Warn($"The save's window settings {string.Join(", ", values.Ignored)} make no sense and are ignored.");
        }

        return remembered;
    }

    /// <summary>Writes the parts of <paramref name="now"/> that differ from <paramref name="before"/>.</summary>
    public static void WriteChanges(IKeyValueStore store, WindowPlacement before, WindowPlacement now)
    {
        // Both halves are written even if one changed, because Pair accepts no half: going from
        // 1280x720 to 1280x800 sets the width again too.
        if (now.Windowed.Size != before.Windowed.Size)
        {
            store.SetInt(WindowKeys.Width, now.Windowed.Width);
            store.SetInt(WindowKeys.Height, now.Windowed.Height);
        }

        if (now.Windowed.Location != before.Windowed.Location)
        {
            store.SetInt(WindowKeys.X, now.Windowed.X);
            store.SetInt(WindowKeys.Y, now.Windowed.Y);
        }

        if (now.Maximized != before.Maximized)
        {
            store.SetInt(WindowKeys.Maximized, now.Maximized ? 1 : 0);
        }

        if (now.Fullscreen != before.Fullscreen)
        {
            store.SetInt(WindowKeys.Fullscreen, now.Fullscreen ? 1 : 0);
        }
    }

    /// <summary>The window's entries of a store, read with the values that make no sense set aside.</summary>
    private sealed class StoredValues
    {
        private readonly Dictionary<string, StoredValue> entries = new(StringComparer.Ordinal);

        public StoredValues(IKeyValueStore store)
        {
            foreach (var (key, value) in store.Entries())
            {
                // A key missing from WindowKeys.All is dropped here, so Pair and Flag would treat
                // it as never stored.
                if (WindowKeys.All.Contains(key))
                {
                    entries[key] = value;
                }
            }
        }

        public bool IsEmpty => entries.Count == 0;

        public List<string> Ignored { get; } = [];

        public (int First, int Second)? Pair(string firstKey, string secondKey, (int Least, int Most) firstRange, (int Least, int Most) secondRange)
        {
            // Both halves are looked up before either is tested, so two bad values are both
            // reported.
            var first = Whole(firstKey, firstRange.Least, firstRange.Most);
            var second = Whole(secondKey, secondRange.Least, secondRange.Most);
            if (first is { } a && second is { } b)
            {
                return (a, b);
            }

            // Names a good half only when its partner has no entry at all. With X=100 and Y=40000,
            // Whole has already listed Y, and X is dropped without a mention.
            Unpaired(firstKey, first, secondKey);
            Unpaired(secondKey, second, firstKey);
            return null;
        }

        /// <summary>
        /// A missing or rejected value is null, which does not equal 1, so it reads as false; a
        /// stored 2 also lands in Ignored.
        /// </summary>
        public bool Flag(string key) => Whole(key, 0, 1) == 1;

        private int? Whole(string key, int least, int most)
        {
            if (!entries.TryGetValue(key, out var value))
            {
                return null;
            }

            if (value.Kind == StoredKind.Int && value.Int >= least && value.Int <= most)
            {
                return value.Int;
            }

            Ignored.Add($"{key}={value}");
            return null;
        }

        private void Unpaired(string key, int? value, string partner)
        {
            if (value is not null && !entries.ContainsKey(partner))
            {
                Ignored.Add($"{key}={value} (without {partner})");
            }
        }
    }
}

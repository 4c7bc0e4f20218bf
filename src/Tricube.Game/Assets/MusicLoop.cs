/*
 * Compose renders pad, bass, arpeggio and lead, each into its own looping PcmBuffer, then sums the
 * four and scales the sum into one clip. The layers read the static tables of chords, notes and
 * partials; Pitch.Of turns note names into frequencies, and Bar and Beat turn musical positions
 * into seconds. They share no mutable state, which lets them render in parallel.
 */
namespace Tricube.Game.Assets;

/// <summary>
/// The soundtrack: twelve calm bars in C major at 75 beats a minute, a music-box arpeggio with a
/// dotted echo over a soft pad and bass, a melody in the second half. Rendered as a loop, so the
/// tails of the last bar ring on into the first.
/// </summary>
internal static class MusicLoop
{
    public const double Beat = 0.8;
    public const double Bar = 4 * Beat;

    private sealed record Chord(string Bass, string[] Pad, string[] Arpeggio);

    /// <summary>
    /// Bar and Beat count from 0 and Beats is the length: new(4, 2, 1, "E5") starts at 4 * 3.2 + 2
    /// * 0.8 = 14.4 s.
    /// </summary>
    private sealed record Note(int Bar, double Beat, double Beats, string Name);

    private static readonly Chord Cmaj7 = new("C3", ["E4", "G4", "B4"], ["C5", "E5", "G5", "B5"]);
    private static readonly Chord Am7 = new("A2", ["C4", "E4", "G4"], ["A4", "C5", "E5", "G5"]);
    private static readonly Chord Fmaj7 = new("F2", ["A3", "C4", "E4"], ["F4", "A4", "C5", "E5"]);
    private static readonly Chord G6 = new("G2", ["B3", "D4", "E4"], ["G4", "B4", "D5", "E5"]);
    private static readonly Chord Em7 = new("E2", ["G3", "B3", "D4"], ["E4", "G4", "B4", "D5"]);
    private static readonly Chord Dm7 = new("D3", ["F3", "A3", "C4"], ["D5", "F5", "A4", "C5"]);
    private static readonly Chord G7 = new("G2", ["B3", "D4", "F4"], ["G4", "B4", "D5", "F5"]);
    private static readonly Chord Gsus4 = new("G2", ["C4", "D4", "G4"], ["G4", "C5", "D5", "G5"]);

    /// <summary>
    /// Static fields initialise in textual order, so the chords must stay declared above this table
    /// or its entries would be null.
    /// </summary>
    private static readonly Chord[] Bars = [Cmaj7, Am7, Fmaj7, G6, Em7, Am7, Dm7, G7, Fmaj7, Em7, Dm7, Gsus4];

    /// <summary>
    /// The first two partials lie slightly apart and beat against each other, about 0.8 times a
    /// second on E4 (330 Hz).
    /// </summary>
    private static readonly Partial[] PadPartials = [new(0.9988, 0.05, double.PositiveInfinity), new(1.0012, 0.05, double.PositiveInfinity, 1.3), new(2, 0.012, double.PositiveInfinity)];
    private static readonly Partial[] BassPartials = [new(1, 0.24, 1.1), new(2, 0.06, 0.4)];
    private static readonly Partial[] LeadPartials = [new(1, 0.13, 2.5), new(2, 0.025, 2.5, 0.5), new(3, 0.008, 2.5)];
    private static readonly Partial[] MusicBox = [new(1, 1, 0.6), new(2, 0.25, 0.25), new(3, 0.08, 0.1)];

    /// <summary>
    /// Indexes into a chord's Arpeggio, which therefore needs four tones; eight steps of half a
    /// beat fill a bar.
    /// </summary>
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 2, 3, 1, 2];

    private static readonly Note[] Melody =
    [
        new(4, 0, 2, "G5"), new(4, 2, 1, "E5"), new(4, 3, 1, "D5"),
        new(5, 0, 3, "E5"), new(5, 3, 1, "C5"),
        new(6, 0, 2, "D5"), new(6, 2, 2, "F5"),
        new(7, 0, 2, "B4"), new(7, 2, 2, "D5"),
        new(8, 0, 2, "C5"), new(8, 2, 1, "A4"), new(8, 3, 1, "C5"),
        new(9, 0, 2, "B4"), new(9, 2, 2, "G4"),
        new(10, 0, 2, "A4"), new(10, 2, 1, "C5"), new(10, 3, 1, "D5"),
        new(11, 0, 4, "D5"),
    ];

    public static double Seconds => Bars.Length * Bar;

    public static PcmClip Compose()
    {
        // AsOrdered fixes the order of the sums below, so float rounding comes out the same on
        // each run.
        var layers = new[] { Pad, Bass, Arpeggio, Lead }
            .AsParallel().AsOrdered()
            .Select(layer => layer())
            .ToArray();
        for (var i = 1; i < layers.Length; i++)
        {
            layers[0].Add(layers[i]);
        }

        // Scaling to a peak of 0.8 means the layers' amplitudes matter only relative to one
        // another.
        return layers[0].ToClip(0.8f);
    }

    private static PcmBuffer NewLayer() => new(SoundEffects.SampleRate, Seconds, loops: true);

    private static PcmBuffer Pad()
    {
        var layer = NewLayer();
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            foreach (var name in Bars[bar].Pad)
            {
                // The fade begins 3.1 s in, 0.1 s before the next bar, so each chord overlaps the
                // rise of the next.
                layer.AddTone(bar * Bar, Bar + 1.1, Pitch.Of(name), 1, PadPartials, new Envelope(0.9, double.PositiveInfinity, 1.2));
            }
        }

        return layer;
    }

    private static PcmBuffer Bass()
    {
        var layer = NewLayer();
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var f = Pitch.Of(Bars[bar].Bass);
            for (var beat = 0; beat < 4; beat += 2)
            {
                var start = (bar * Bar) + (beat * Beat);
                layer.AddTone(start, (2 * Beat) + 0.3, f, 1, BassPartials, new Envelope(0.015, double.PositiveInfinity, 0.35));
            }
        }

        return layer;
    }

    private static PcmBuffer Arpeggio()
    {
        var layer = NewLayer();
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var tones = Bars[bar].Arpeggio;
            // The melody enters at bar 4, so the arpeggio drops back from there.
            var quieter = bar >= 4 ? 0.7 : 1.0;
            for (var step = 0; step < ArpeggioOrder.Length; step++)
            {
                var f = Pitch.Of(tones[ArpeggioOrder[step]]);
                var start = (bar * Bar) + (step * Beat / 2);
                var accent = step % 4 == 0 ? 1.0 : 0.75;
                layer.AddTone(start, 1.6, f, 0.11 * accent * quieter, MusicBox, new Envelope(0.004, double.PositiveInfinity, 0.4));
            }
        }

        // Runs after the loop because AddEcho copies the mix as it stands; the repeats fall 1.2 s
        // apart, three steps, at 0.3, 0.09 and 0.027.
        layer.AddEcho(1.5 * Beat, 0.3, 3);
        return layer;
    }

    private static PcmBuffer Lead()
    {
        var layer = NewLayer();
        foreach (var note in Melody)
        {
            var f = Pitch.Of(note.Name);
            var start = (note.Bar * Bar) + (note.Beat * Beat);
            // With the 0.3 s release, the extra 0.25 s starts the fade 0.05 s before the written
            // end, joining successive notes.
            var seconds = (note.Beats * Beat) + 0.25;
            layer.AddTone(start, seconds, f, 1, LeadPartials, new Envelope(0.06, double.PositiveInfinity, 0.3));
        }

        return layer;
    }
}

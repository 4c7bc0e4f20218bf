namespace Tricube.Game.Assets;

/// <summary>The short game sounds: picking a cube, removing three alike and failing a level.</summary>
internal static class SoundEffects
{
    public const int SampleRate = 44100;
    private const float Peak = 0.9f;

    private static readonly double[] Soft = [1, 0.18, 0.05];
    private static readonly double[] Hollow = [1, 0, 0.12, 0, 0.04];
    private static readonly Partial[] BellPartials = [new(1, 1, 0.35), new(2.01, 0.35, 0.18), new(3.03, 0.14, 0.1)];

    /// <summary>A soft rising blip.</summary>
    public static PcmClip Select()
    {
        var buffer = new PcmBuffer(SampleRate, 0.14, loops: false);
        buffer.AddGlide(0, 0.14, t => 700 + (500 * Math.Min(1, t / 0.035)), Soft, 1, new Envelope(0.003, 0.045, 0.03));
        buffer.AddSine(0.012, 0.1, 2400, 0.08, new Envelope(0.002, 0.02, 0.02));
        return buffer.ToClip(Peak);
    }

    /// <summary>A bright rising chime of three bells over a short sparkle of noise.</summary>
    public static PcmClip Remove()
    {
        var buffer = new PcmBuffer(SampleRate, 0.9, loops: false);
        double[] notes = [Pitch.Of("E6"), Pitch.Of("G#6"), Pitch.Of("B6"), Pitch.Of("E7")];
        for (var i = 0; i < notes.Length; i++)
        {
            Bell(buffer, i * 0.045, 0.9 - (i * 0.045), notes[i], 0.5 - (i * 0.06));
        }

        buffer.AddNoise(0, 0.12, 6000, 0.35, new Envelope(0.002, 0.03, 0.05), seed: 0x9E3779B9);
        return buffer.ToClip(Peak);
    }

    /// <summary>Three falling notes, the last one sagging further.</summary>
    public static PcmClip Failed()
    {
        var buffer = new PcmBuffer(SampleRate, 1.3, loops: false);
        double[] notes = [Pitch.Of("G4"), Pitch.Of("D#4"), Pitch.Of("C4")];
        for (var i = 0; i < 2; i++)
        {
            var note = notes[i];
            buffer.AddGlide(i * 0.26, 0.3, t => note * (1 - (0.02 * t / 0.3)), Hollow, 0.8, new Envelope(0.01, 0.5, 0.06));
        }

        var last = notes[2];
        buffer.AddGlide(0.52, 0.78, t => last * (1 - (0.06 * t)) * (1 + (0.006 * Math.Sin(2 * Math.PI * 5.5 * t))), Hollow, 0.9, new Envelope(0.012, 0.8, 0.3));
        return buffer.ToClip(Peak);
    }

    /// <summary>A struck bell: a few partials, the higher ones slightly stretched and dying sooner.</summary>
    private static void Bell(PcmBuffer buffer, double start, double seconds, double frequency, double amplitude)
    {
        buffer.AddTone(start, seconds, frequency, amplitude, BellPartials, new Envelope(0.002, double.PositiveInfinity, 0.1));
    }
}

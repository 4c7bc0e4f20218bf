namespace Tricube.Game.Assets;

/// <summary>Equal-tempered note frequencies, A4 = 440 Hz.</summary>
internal static class Pitch
{
    private static readonly string[] Names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>The frequency of a note written like "C4" or "F#3".</summary>
    public static double Of(string note)
    {
        var octave = note[^1] - '0';
        var semitone = Array.IndexOf(Names, note[..^1]);
        if (semitone < 0 || octave is < 0 or > 9)
        {
            throw new ArgumentException($"\"{note}\" is not a note like C4 or F#3.", nameof(note));
        }

        return 440 * Math.Pow(2, ((octave * 12) + semitone - 57) / 12.0);
    }
}

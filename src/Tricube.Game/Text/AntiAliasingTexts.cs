using Tricube.Game.Core;

namespace Tricube.Game.Text;

/// <summary>The anti-aliasing toggle's caption in each language: the setting in force, off or the samples a pixel.</summary>
public static class AntiAliasingTexts
{
    private static readonly string[] Off = ["AA OFF", "AA\u3000オフ", "SIN AA", "AA AUS", "AA KI", "SANS AA", "AA SPENTO"];

    private static readonly string[] Samples = ["2X", "4X"];

    /// <summary>Every caption the toggle can show, for the font loader.</summary>
    public static IEnumerable<string> All =>
        Off.Concat(Enumerable.Range(0, Languages.Count).SelectMany(language => Samples.Select(samples => Caption(samples, language))));

    /// <summary>The caption for 1 (off), 2 or 4 samples a pixel.</summary>
    public static string Caption(int samples, int language) =>
        samples <= 1 ? Off[language] : Caption(samples == 2 ? Samples[0] : Samples[1], language);

    private static string Caption(string samples, int language) => language == Languages.Japanese ? $"AA\u3000{samples}" : $"AA {samples}";
}

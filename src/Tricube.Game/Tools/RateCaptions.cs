using System.Globalization;

namespace Tricube.Game.Tools;

/// <summary>Rates written with exactly two decimals in the current culture, each text made once, so that a steady rate allocates nothing.</summary>
internal sealed class RateCaptions
{
    private const int MaxKept = 4096;

    private readonly Dictionary<long, string> made = [];
    private string separator = "";

    public string Of(float rate)
    {
        var culture = CultureInfo.CurrentCulture;
        if (!(Math.Abs(rate) < 1e12f))
        {
            return rate.ToString("F2", culture);
        }

        if (culture.NumberFormat.NumberDecimalSeparator != separator || made.Count >= MaxKept)
        {
            made.Clear();
            separator = culture.NumberFormat.NumberDecimalSeparator;
        }

        var hundredths = (long)Math.Round(rate * 100.0, MidpointRounding.AwayFromZero);
        if (!made.TryGetValue(hundredths, out var text))
        {
            text = (hundredths / 100.0).ToString("F2", culture);
            made[hundredths] = text;
        }

        return text;
    }
}

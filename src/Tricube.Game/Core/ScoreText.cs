using System.Globalization;

namespace Tricube.Game.Core;

/// <summary>The score label's text: the score in decimal with leading zeros to ten digits, made anew only when the score changes.</summary>
public sealed class ScoreText
{
    public const int Digits = 10;

    private string text = "";
    private int shown;

    public string Of(int score)
    {
        if (text.Length == 0 || score != shown)
        {
            shown = score;
            text = Format(score);
        }

        return text;
    }

    public static string Format(int score) => score.ToString(CultureInfo.InvariantCulture).PadLeft(Digits, '0');
}

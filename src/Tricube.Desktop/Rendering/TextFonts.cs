using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>The font ids labels name, and which face draws each.</summary>
internal static class TextFonts
{
    public const string Latin = TextLabel.DefaultFont;
    public const string Japanese = "japanese";

    public static bool IsJapanese(string fontId) => string.Equals(fontId, Japanese, StringComparison.OrdinalIgnoreCase);
}

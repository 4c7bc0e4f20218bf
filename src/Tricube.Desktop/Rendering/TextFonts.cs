using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>The font ids labels name, and which face draws each.</summary>
internal static class TextFonts
{
    public const string Latin = TextLabel.DefaultFont;
    public const string Japanese = "japanese";

    /// <summary>The Japanese face for the Japanese font id, the Latin one for every other.</summary>
    public static FontFace Pick(string fontId, FontFace latin, FontFace japanese) => IsJapanese(fontId) ? japanese : latin;

    public static bool IsJapanese(string fontId) => string.Equals(fontId, Japanese, StringComparison.OrdinalIgnoreCase);
}

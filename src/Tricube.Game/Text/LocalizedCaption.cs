using Tricube.Engine.Visuals;
using Tricube.Game.Core;

namespace Tricube.Game.Text;

/// <summary>How every screen captions a label: the text in its language, and for Japanese the screen's font pair.</summary>
public static class LocalizedCaption
{
    /// <summary>The font and material id of the Japanese font pair on every screen.</summary>
    public const string JapaneseFont = "japanese";

    public static void Write(TextLabel label, string text, int language, string japaneseFont, string japaneseFontMaterial)
    {
        label.Text = text;
        if (language == Languages.Japanese)
        {
            label.FontId = japaneseFont;
            label.MaterialId = japaneseFontMaterial;
        }
    }
}

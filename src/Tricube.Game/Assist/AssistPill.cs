using Tricube.Engine.Visuals;
using Tricube.Game.Frontend;
using Tricube.Game.Text;

namespace Tricube.Game.Assist;

/// <summary>
/// A hint or undo button's look: its word in the player's language and a badge with how many are left, both
/// written only when the count or the language changes; dimmed while the button has nothing to do.
/// </summary>
public sealed class AssistPill(TextLabel word, TextLabel count, Panel badge, ButtonHover hover, IReadOnlyList<string> words)
{
    private readonly Color32 badgeFill = badge.Fill;
    private readonly Color32 countColor = count.Color;
    private int shownLeft = -1;
    private int shownLanguage = -1;
    private bool shownUsable;

    public void Show(int left, bool usable, int language)
    {
        if (left == shownLeft && usable == shownUsable && language == shownLanguage)
        {
            return;
        }

        if (language != shownLanguage)
        {
            LocalizedCaption.Write(word, words[language], language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
        }

        (shownLeft, shownUsable, shownLanguage) = (left, usable, language);
        count.Text = AssistTexts.Count(left);
        hover.Disabled = !usable;
        badge.Fill = usable ? badgeFill : badgeFill.Tinted(hover.disabledTint);
        count.Color = usable ? countColor : countColor.Tinted(hover.disabledTint);
    }
}

using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Text;

namespace Tricube.Game.Core;

/// <summary>
/// The play screen's caption of the level being played, the difficulty and relaxed play, written again whenever one changes, and
/// hidden while a panel is open: a panel's corner would cut it, and behind a finished level it already names the next.
/// </summary>
public sealed class LevelCaption : Behaviour
{
    public TextLabel? label;

    private int shownLevel = -1;
    private string? shownDifficulty;
    private int shownLanguage = -1;
    private bool shownRelaxed;

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (label is null)
        {
            return;
        }

        label.RendererEnabled = GameLoop.gameState != GameStates.Paused;
        if (GameLoop.curLevel == shownLevel && GameLoop.difficulty == shownDifficulty && GameLoop.language == shownLanguage && GameLoop.relaxed == shownRelaxed)
        {
            return;
        }

        shownLevel = GameLoop.curLevel;
        shownDifficulty = GameLoop.difficulty;
        shownLanguage = GameLoop.language;
        shownRelaxed = GameLoop.relaxed;
        LocalizedCaption.Write(label, HudTexts.Caption(shownLevel, shownDifficulty, shownLanguage, shownRelaxed), shownLanguage, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
    }
}

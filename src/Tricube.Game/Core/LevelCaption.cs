using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Text;

namespace Tricube.Game.Core;

/// <summary>
/// The play screen's caption of the level being played and the difficulty, written again whenever either changes, and
/// hidden while a panel is open: a panel's corner would cut it, and behind a finished level it already names the next.
/// </summary>
public sealed class LevelCaption : Behaviour
{
    public TextLabel? label;

    private int shownLevel = -1;
    private string? shownDifficulty;
    private int shownLanguage = -1;

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (label is null)
        {
            return;
        }

        label.RendererEnabled = GameLoop.gameState != GameStates.Paused;
        if (GameLoop.curLevel == shownLevel && GameLoop.difficulty == shownDifficulty && GameLoop.language == shownLanguage)
        {
            return;
        }

        shownLevel = GameLoop.curLevel;
        shownDifficulty = GameLoop.difficulty;
        shownLanguage = GameLoop.language;
        LocalizedCaption.Write(label, HudTexts.Caption(shownLevel, shownDifficulty, shownLanguage), shownLanguage, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
    }
}

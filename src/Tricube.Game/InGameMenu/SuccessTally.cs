using System.Globalization;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.InGameMenu;

/// <summary>
/// A result panel's tally of the finished level: the points of its triples, the leftover container cubes and what
/// they cost, the saved total and the level's best score, with a mark when the total is a new best. The captions are
/// written when a level is finished, never in between.
/// </summary>
public sealed class SuccessTally : Behaviour
{
    public TextLabel?[] names = [];
    public TextLabel?[] figures = [];
    public TextLabel? newBestGUI;

    private static readonly int[] Rows = [TallyTexts.LevelPoints, TallyTexts.LeftoverCubes, TallyTexts.Total, TallyTexts.Best];

    private LevelTally? shown;

    protected override void OnUpdate()
    {
        if (GameLoop.FinishedTally is not { } tally || ReferenceEquals(tally, shown))
        {
            return;
        }

        shown = tally;
        var language = GameLoop.language;
        for (var row = 0; row < Rows.Length && row < names.Length; row++)
        {
            if (names[row] is { } name)
            {
                LocalizedCaption.Write(name, TallyTexts.Text(Rows[row], language), language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
            }
        }

        SetFigure(0, Number(tally.LevelPoints));
        SetFigure(1, TallyTexts.LeftoverFigure(tally));
        SetFigure(2, Number(tally.Total));
        SetFigure(3, Number(tally.Best));
        if (newBestGUI is not null)
        {
            LocalizedCaption.Write(newBestGUI, TallyTexts.Text(TallyTexts.NewBest, language), language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
            newBestGUI.RendererEnabled = tally.IsNewBest;
        }
    }

    private static string Number(int points) => points.ToString(CultureInfo.InvariantCulture);

    private void SetFigure(int row, string text)
    {
        if (row < figures.Length && figures[row] is { } figure)
        {
            figure.Text = text;
        }
    }
}

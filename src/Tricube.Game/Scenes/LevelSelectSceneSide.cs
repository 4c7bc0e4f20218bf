/*
 * Build stacks the column from top to bottom and hands the labels that change to LevelSelectLoop
 * through its fields. Only the title's text is written here; the other labels are just placed and
 * styled. LevelSelectScene.Build calls it with a loop that already exists. The back button is the
 * exception to the wiring, since its label goes to its own behaviour and not to the loop.
 */
using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.LevelSelect;
using Tricube.Game.Text;

namespace Tricube.Game.Scenes;

/// <summary>The level select screen's side column, on the player's left of the grid: title, score card, the three buttons and the way back.</summary>
public static class LevelSelectSceneSide
{
    /// <summary>
    /// Shared centre of the column: the 4-wide card and buttons run from x = 4.25 to 8.25, on the
    /// player's left because +x lies there.
    /// </summary>
    public const float ColumnX = 6.25f;
    public static readonly Vector2 ButtonSize = new(4f, 1.1f);
    public static readonly Vector2 StartButtonSize = new(4f, 1.3f);
    public static readonly Vector3 SumCaptionScale = new(-0.03f, 0.045f, 0);
    public static readonly Vector3 SumScale = new(-0.05f, 0.06f, 0);

    /// <summary>
    /// The negative x turns the text to suit a view in which +x lies on the player's left; a
    /// positive value would mirror it.
    /// </summary>
    private static readonly Vector3 TitleScale = new(-0.08f, 0.08f, 0);
    private static readonly Color32 StartFill = new(168, 112, 44, 240);
    private static readonly Color32 BackFill = new(48, 54, 100, 235);

    public static void Build(IScene scene, LevelSelectLoop loop)
    {
        var title = scene.CreateObject("Title");
        title.Transform.Position = new Vector3(ColumnX, 5.15f, 0);
        title.Transform.LocalScale = TitleScale;
        var label = title.AddComponent<TextLabel>();
        label.Text = LanguageNames.Title;
        label.CharacterSize = 10f;
        label.Color = Widgets.Gold;

        // Spans y = 0.8 to 4.5. The offsets below are relative to its centre, so 1.6 lands at 4.25
        // and -1.3 at 1.35.
        var card = Widgets.AddCard(scene, "ScoreCard", new Vector3(ColumnX, 2.65f, 0), new Vector2(4f, 3.7f));
        loop.scoreCard = card.GetComponent<Panel>();
        loop.scoreGUI = AddSumCaption(scene, "ScoreGUI", card.Transform, 1.6f);
        loop.scoreNumGUI = AddSum(scene, "ScoreNumGUI", card.Transform, 0.65f);
        loop.highScoreGUI = AddSumCaption(scene, "HighScoreGUI", card.Transform, -0.1f);
        loop.highScoreNumGUI = AddSum(scene, "HighScoreNumGUI", card.Transform, -1.3f);

        // The y values here are world heights of button centres. This button reaches up to 0.6,
        // which leaves 0.2 below the score card; a taller card or button needs the rows below
        // moved too.
        loop.pagePreviousGUI = AddButton<PreviousPage>(scene, "PagePreviousGUI", 0.05f, ButtonSize).Label;
        loop.pageNextGUI = AddButton<NextPage>(scene, "PageNextGUI", -1.3f, ButtonSize).Label;
        var start = AddButton<StartGame>(scene, "StartGameGUI", -2.85f, StartButtonSize);
        // Relies on AddPill having put a Panel on the button; the "!" only quiets the compiler,
        // and a missing one would throw here.
        start.Button.GetComponent<Panel>()!.Fill = StartFill;
        loop.startGameGUI = start.Label;

        var back = AddButton<BackToMenuButton>(scene, "BackToMenuGUI", -4.6f, ButtonSize);
        back.Button.GetComponent<Panel>()!.Fill = BackFill;
        back.Button.GetComponent<BackToMenuButton>()!.backGUI = back.Label;
    }

    private static TextLabel AddSumCaption(IScene scene, string name, Transform card, float y)
    {
        var label = Widgets.AddCaption(scene, name, card, new Vector3(0, y, 0), SumCaptionScale, LevelSelectScene.CaptionSize);
        // Makes y the caption's top edge instead of its middle, so the text hangs down from there:
        // 1.6 is 0.25 below the card's upper edge at 1.85.
        label.Anchor = TextAnchor.UpperCenter;
        return label;
    }

    private static TextLabel AddSum(IScene scene, string name, Transform card, float y)
    {
        var label = Widgets.AddCaption(scene, name, card, new Vector3(0, y, 0), SumScale, LevelSelectScene.CaptionSize);
        label.Color = Widgets.Gold;
        return label;
    }

    private static (GameObject Button, TextLabel Label) AddButton<T>(IScene scene, string captionName, float y, Vector2 size)
        where T : Behaviour, new()
    {
        // The object takes its name from the behaviour type, so a second button of the same T
        // would share that name. Without a parent, the position is in world space.
        var button = Widgets.AddPill(scene, typeof(T).Name, null, new Vector3(ColumnX, y, 0), size);
        button.AddComponent<T>();
        var label = Widgets.AddCaption(scene, captionName, button.Transform, Vector3.Zero, LevelSelectScene.ButtonCaptionScale, LevelSelectScene.CaptionSize);
        return (button, label);
    }
}

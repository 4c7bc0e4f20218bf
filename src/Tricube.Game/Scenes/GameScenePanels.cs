/*
 * Lays out the play screen's pause, options, quit, success, last-level and failed panels from
 * fixed places and sizes. Build makes each card through AddPanel and hangs messages, tallies and
 * buttons on the returned transform, so their positions are relative to the panel's centre.
 * AddMessage and AddButton pass their labels to the GameLoop, which must therefore exist before
 * Build runs. Nothing here moves a panel out of its hidden depth. AddMenuButton stands apart: it
 * takes no loop and returns its label to the caller.
 */
using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.InGameMenu;

namespace Tricube.Game.Scenes;

/// <summary>The menu button and the six in-game panels with their captions and buttons, all waiting at the hidden depth.</summary>
public static class GameScenePanels
{
    /// <summary>
    /// Taken from inGameMenuButton, not repeated as a number, so the panel centres below cannot
    /// drift from the depth that class uses.
    /// </summary>
    public const float HiddenDepth = inGameMenuButton.HiddenDepth;
    public const float TextSize = 1.5f;
    public const float ButtonTextSize = 2f;

    public static readonly Vector3 PanelCentre = new(0, 2.5f, HiddenDepth);
    public static readonly Vector2 PanelSize = new(10.4f, 6.5f);
    public static readonly Vector2 WideButton = new(6f, 1.2f);
    public static readonly Vector2 HalfButton = new(4.4f, 1.2f);
    public static readonly Vector2 MenuButtonSize = new(2.4f, 0.9f);

    /// <summary>The finished-level panels hold the tally too, so they are taller, between the top bar and the arrow buttons.</summary>
    public static readonly Vector3 TallyPanelCentre = new(0, 2.4f, HiddenDepth);
    /// <summary>
    /// Around y 2.4 this card spans -1.05 to 5.85, against -0.75 to 5.75 for the standard panel.
    /// </summary>
    public static readonly Vector2 TallyPanelSize = new(10.4f, 6.9f);

    /// <summary>Narrow enough for both full containers to stay in view beside it, even on a 4:3 screen.</summary>
    public static readonly Vector2 FailedPanelSize = new(7.2f, 6.5f);

    public const float TallyTextSize = 1.2f;

    private static readonly Vector3 Top = new(0, 1.7f, 0);
    private static readonly Vector3 Middle = Vector3.Zero;
    private static readonly Vector3 Bottom = new(0, -1.7f, 0);
    /// <summary>The options panel holds five rows, so it stands as tall as room between the top bar and the arrow buttons allows.</summary>
    public static readonly Vector3 OptionsPanelCentre = new(0, 2.33f, HiddenDepth);
    public static readonly Vector2 OptionsPanelSize = new(12f, 6.85f);
    public static readonly Vector2 OptionsButton = new(6.4f, 1f);
    public static readonly Vector2 SoundToggle = new(5.6f, 1f);
    public const float VolumeButtonSize = 1f;
    /// <summary>
    /// Rows stand 1.3 apart, which leaves 0.3 between buttons 1 high; the outer rows end at 3.1
    /// from the centre, inside the card's half height of 3.425. Build picks rows by index, so a new
    /// row needs a new entry here, tighter spacing and matching indices there.
    /// </summary>
    private static readonly float[] OptionsRows = [2.6f, 1.3f, 0f, -1.3f, -2.6f];
    private static readonly Vector3 Message = new(0, 1.2f, 0);
    /// <summary>
    /// The panel's +x is the player's left, hence the positive x. With HalfButton's width of 4.4
    /// the button covers 0.2 to 4.6, so the pair has 0.4 between them and 0.6 to each edge of the
    /// standard panel.
    /// </summary>
    private static readonly Vector3 LeftButton = new(2.4f, -1.6f, 0);
    private static readonly Vector3 RightButton = new(-2.4f, -1.6f, 0);

    private static readonly Vector3 TallyMessage = new(0, 2.5f, 0);
    /// <summary>
    /// The length of this array also sizes the label arrays in AddTally. Index 2 is the total: the
    /// rule at 0.35 lies halfway between its height of 0 and the 0.7 of the row above.
    /// </summary>
    private static readonly float[] TallyRows = [1.3f, 0.7f, 0f, -0.6f];
    private static readonly Vector3 NewBestPlace = new(0, -1.2f, 0);
    private static readonly Vector3 TotalRule = new(0, 0.35f, 0);
    private static readonly Vector2 TallyButton = new(4.4f, 1.1f);
    /// <summary>
    /// Distance from the panel's middle to the outer edge of names and figures; it leaves 0.9 to
    /// each side of the 10.4 wide card.
    /// </summary>
    private const float TallyColumn = 4.3f;
    private static readonly Vector3 TallyLeftButton = new(2.4f, -2.55f, 0);
    private static readonly Vector3 TallyRightButton = new(-2.4f, -2.55f, 0);
    private static readonly Vector3 TallyCentreButton = new(0, -2.55f, 0);

    private static readonly Vector3 FailedMessage = new(0, 2.1f, 0);
    private static readonly Vector3 FailedReasonPlace = new(0, 1.05f, 0);
    /// <summary>
    /// With WideButton's height of 1.2 this button ends at -1.15 and the quit button starts at
    /// -1.45, a gap of 0.3.
    /// </summary>
    private static readonly Vector3 FailedRetryButton = new(0, -0.55f, 0);
    private static readonly Vector3 FailedQuitButton = new(0, -2.05f, 0);
    /// <summary>
    /// The negative x mirrors the text, as the panel's +x is the player's left; the smaller x value
    /// also sets the letters narrower.
    /// </summary>
    private static readonly Vector3 ReasonScale = new(-0.18f, 0.28f, 0);

    public static void Build(IScene scene, GameLoop loop)
    {
        var pause = AddPanel(scene, inGameMenuButton.PauseName);
        AddButton<InGameMenuResumeGame>(scene, loop, pause, GameCaption.ResumeGame, Top, WideButton);
        AddButton<InGameMenuOptions>(scene, loop, pause, GameCaption.Options, Middle, WideButton);
        AddButton<InGameMenuQuit>(scene, loop, pause, GameCaption.QuitGame, Bottom, WideButton);

        var options = AddPanel(scene, inGameMenuButton.OptionsName, OptionsPanelCentre, OptionsPanelSize);
        // Both sound rows share these two x places, so their toggles and volume controls line up
        // in columns.
        var (toggleX, volumeX) = Widgets.SoundRowPlaces(SoundToggle.X, VolumeButtonSize);
        // The button is created before the right-hand side is read, so the loop has already been
        // given this caption when optionsMusicGUI is fetched. Reading the field into a variable
        // beforehand would break that order; the sounds row relies on it too.
        AddButton<inGameMenuOptionsMusic>(scene, loop, options, GameCaption.OptionsMusic, new Vector3(toggleX, OptionsRows[0], 0), SoundToggle).ombt = loop.optionsMusicGUI;
        Widgets.AddVolumeRow(scene, options, StoreKeys.MusicVolume, new Vector3(volumeX, OptionsRows[0], 0), VolumeButtonSize);
        AddButton<inGameMenuOptionsSounds>(scene, loop, options, GameCaption.OptionsSounds, new Vector3(toggleX, OptionsRows[1], 0), SoundToggle).osst = loop.optionsSoundsGUI;
        Widgets.AddVolumeRow(scene, options, StoreKeys.SoundsVolume, new Vector3(volumeX, OptionsRows[1], 0), VolumeButtonSize);
        // This toggle and the next are made by Widgets without the loop, so no caption is
        // registered for them here.
        Widgets.AddRelaxedModeToggle<InGameRelaxedModeToggle>(scene, options, new Vector3(0, OptionsRows[2], 0), OptionsButton, Widgets.CaptionScale, ButtonTextSize);
        Widgets.AddAntiAliasingToggle(scene, options, new Vector3(0, OptionsRows[3], 0), OptionsButton, Widgets.CaptionScale, ButtonTextSize);
        AddButton<inGameMenuOptionsBack>(scene, loop, options, GameCaption.OptionsBack, new Vector3(0, OptionsRows[4], 0), OptionsButton);

        var quit = AddPanel(scene, inGameMenuButton.QuitName);
        AddMessage(scene, loop, quit, "QuitRUSureGUI", GameCaption.QuitRUSure);
        AddButton<InGameMenuQuitQuit>(scene, loop, quit, GameCaption.QuitQuit, LeftButton, HalfButton);
        // Of the two answers, cancelling is the one marked to take focus first. The lookup relies
        // on AddPill having put a ButtonHover on the button.
        AddButton<InGameMenuQuitCancel>(scene, loop, quit, GameCaption.QuitCancel, RightButton, HalfButton).GameObject.GetComponent<ButtonHover>()!.focusFirst = true;

        var success = AddPanel(scene, inGameMenuButton.SuccessName, TallyPanelCentre, TallyPanelSize);
        AddMessage(scene, loop, success, "SuccessGUI", GameCaption.Success, TallyMessage);
        AddTally(scene, success);
        AddButton<SuccessNextLevel>(scene, loop, success, GameCaption.SuccessNextLevel, TallyLeftButton, TallyButton);
        AddButton<SuccessQuit>(scene, loop, success, GameCaption.SuccessQuit, TallyRightButton, TallyButton);

        var lastLevel = AddPanel(scene, inGameMenuButton.LastLevelName, TallyPanelCentre, TallyPanelSize);
        AddMessage(scene, loop, lastLevel, "LastLevelGUI", GameCaption.LastLevel, TallyMessage);
        AddTally(scene, lastLevel);
        AddButton<LastLevelQuit>(scene, loop, lastLevel, GameCaption.LastLevelQuit, TallyCentreButton, TallyButton);

        // Keeps the standard centre and height but is only 7.2 wide, so the 6 wide buttons are
        // stacked with 0.6 free on each side.
        var failed = AddPanel(scene, inGameMenuButton.FailedName, PanelCentre, FailedPanelSize);
        AddMessage(scene, loop, failed, "FailedGUI", GameCaption.Failed, FailedMessage);
        var reason = Widgets.AddCaption(scene, "FailedReasonGUI", failed, FailedReasonPlace, ReasonScale, TextSize);
        failed.GameObject.AddComponent<FailedReason>().reasonGUI = reason;
        AddButton<FailedTryAgain>(scene, loop, failed, GameCaption.FailedRetry, FailedRetryButton, WideButton);
        AddButton<FailedQuit>(scene, loop, failed, GameCaption.FailedQuit, FailedQuitButton, WideButton);
    }

    /// <summary>The pause button at the top of the play screen; its caption is the label of <see cref="GameCaption.Menu"/>.</summary>
    public static TextLabel AddMenuButton(IScene scene, Vector3 position)
    {
        // No parent is given, so the position is not relative to any panel, unlike the places
        // passed to AddButton.
        var button = Widgets.AddPill(scene, "InGameMenuButton", null, position, MenuButtonSize);
        button.AddComponent<inGameMenuButton>();
        button.GetComponent<ButtonHover>()!.playOnly = true;
        return Widgets.AddCaption(scene, "MenuGUI", button.Transform, Vector3.Zero, ButtonTextSize);
    }

    private static Transform AddPanel(IScene scene, string name) => AddPanel(scene, name, PanelCentre, PanelSize);

    /// <summary>A panel card laid over the world, so that no cube of a near block shows in front of it.</summary>
    private static Transform AddPanel(IScene scene, string name, Vector3 centre, Vector2 size)
    {
        var card = Widgets.AddCard(scene, name, centre, size);
        card.AddComponent<Overlay>();
        return card.Transform;
    }

    private static TextLabel AddMessage(IScene scene, GameLoop loop, Transform panel, string name, GameCaption caption, Vector3? place = null)
    {
        // Without a place the message goes to the standard height of 1.2; the tally and failed
        // panels pass their own, as their contents need more room below.
        var label = Widgets.AddCaption(scene, name, panel, place ?? Message, TextSize);
        label.Color = Widgets.Gold;
        loop.SetCaption(caption, label);
        return label;
    }

    /// <summary>
    /// The tally rows: each row's name on the left and its figure on the right, a rule above the total,
    /// and the new-best mark below; <see cref="SuccessTally"/> writes them when a level is finished.
    /// </summary>
    private static void AddTally(IScene scene, Transform panel)
    {
        // Each finished-level panel gets its own SuccessTally with its own labels. The object
        // names repeat across the two panels, so a search by name has to start from the right
        // panel.
        var tally = panel.GameObject.AddComponent<SuccessTally>();
        tally.names = new TextLabel?[TallyRows.Length];
        tally.figures = new TextLabel?[TallyRows.Length];
        for (var row = 0; row < TallyRows.Length; row++)
        {
            // Captions are mirrored on x, so the panel's +x is the player's left.
            var name = Widgets.AddCaption(scene, "TallyName" + row + "GUI", panel, new Vector3(TallyColumn, TallyRows[row], 0), TallyTextSize);
            name.Anchor = TextAnchor.MiddleLeft;
            name.Alignment = TextAlignment.Left;
            var figure = Widgets.AddCaption(scene, "TallyFigure" + row + "GUI", panel, new Vector3(-TallyColumn, TallyRows[row], 0), TallyTextSize);
            figure.Anchor = TextAnchor.MiddleRight;
            figure.Alignment = TextAlignment.Right;
            // Names and figures share the row index, so entry n of both arrays belongs to the
            // height TallyRows[n].
            tally.names[row] = name;
            tally.figures[row] = figure;
        }

        // The total is the second row from the end, index 2 of 4; adding or removing a row after
        // it would turn the wrong figure gold.
        tally.figures[TallyRows.Length - 2]!.Color = Widgets.Gold;
        var rule = scene.CreateObject("TallyRule", panel);
        // The small z offset keeps the thin rule out of the plane of the card it lies on.
        rule.Transform.LocalPosition = TotalRule + new Vector3(0, 0, 0.05f);
        var line = rule.AddComponent<Panel>();
        // Twice the column distance, 8.6, makes the rule run from the names' outer edge to the
        // figures' outer edge.
        line.Size = new Vector2(2 * TallyColumn, 0.03f);
        line.Fill = Widgets.ButtonBorder;
        line.BorderWidth = 0;
        line.Roundness = 0;

        tally.newBestGUI = Widgets.AddCaption(scene, "TallyNewBestGUI", panel, NewBestPlace, TallyTextSize);
        tally.newBestGUI.Color = Widgets.Gold;
        // The label exists from the start but is not drawn until its renderer is switched on.
        tally.newBestGUI.RendererEnabled = false;
    }

    /// <summary>A button on a panel, named after its behaviour, with the caption the loop writes.</summary>
    private static T AddButton<T>(IScene scene, GameLoop loop, Transform panel, GameCaption caption, Vector3 localPosition, Vector2 size)
        where T : Behaviour, new()
    {
        // The object takes its name from the behaviour's type, so renaming the class renames the
        // object in the scene as well.
        var button = Widgets.AddPill(scene, typeof(T).Name, panel, localPosition, size);
        // The label's object is named after the enum member, such as ResumeGameGUI. No text is set
        // here; the loop receives the label under its caption key.
        loop.SetCaption(caption, Widgets.AddCaption(scene, caption + "GUI", button.Transform, Vector3.Zero, ButtonTextSize));
        // Added last, once the pill and its caption exist, and returned so that Build can fill in
        // fields such as ombt or reach the button's other components.
        return button.AddComponent<T>();
    }
}

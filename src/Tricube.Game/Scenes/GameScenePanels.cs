using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.InGameMenu;

namespace Tricube.Game.Scenes;

/// <summary>The menu button and the six in-game panels with their captions and buttons, all waiting at the hidden depth.</summary>
public static class GameScenePanels
{
    public const float HiddenDepth = inGameMenuButton.HiddenDepth;
    public const float TextSize = 1.5f;
    public const float ButtonTextSize = 2f;

    public static readonly Vector3 PanelCentre = new(0, 2.5f, HiddenDepth);
    public static readonly Vector2 PanelSize = new(10.4f, 6.5f);
    public static readonly Vector2 WideButton = new(6f, 1.2f);
    public static readonly Vector2 HalfButton = new(4.4f, 1.2f);
    public static readonly Vector2 MenuButtonSize = new(2.4f, 0.9f);


    private static readonly Vector3 Top = new(0, 1.7f, 0);
    private static readonly Vector3 Middle = Vector3.Zero;
    private static readonly Vector3 Bottom = new(0, -1.7f, 0);
    private static readonly Vector3[] OptionsRows = [new(0, 2.25f, 0), new(0, 0.75f, 0), new(0, -0.75f, 0), new(0, -2.25f, 0)];
    private static readonly Vector3 Message = new(0, 1.2f, 0);
    private static readonly Vector3 LeftButton = new(2.4f, -1.6f, 0);
    private static readonly Vector3 RightButton = new(-2.4f, -1.6f, 0);
    private static readonly Vector3 CentreButton = new(0, -1.6f, 0);

    public static void Build(IScene scene, GameLoop loop)
    {
        var pause = AddPanel(scene, inGameMenuButton.PauseName);
        AddButton<InGameMenuResumeGame>(scene, loop, pause, GameCaption.ResumeGame, Top, WideButton);
        AddButton<InGameMenuOptions>(scene, loop, pause, GameCaption.Options, Middle, WideButton);
        AddButton<InGameMenuQuit>(scene, loop, pause, GameCaption.QuitGame, Bottom, WideButton);

        var options = AddPanel(scene, inGameMenuButton.OptionsName);
        AddButton<inGameMenuOptionsMusic>(scene, loop, options, GameCaption.OptionsMusic, OptionsRows[0], WideButton).ombt = loop.optionsMusicGUI;
        AddButton<inGameMenuOptionsSounds>(scene, loop, options, GameCaption.OptionsSounds, OptionsRows[1], WideButton).osst = loop.optionsSoundsGUI;
        Widgets.AddAntiAliasingToggle(scene, options, OptionsRows[2], WideButton, Widgets.CaptionScale, ButtonTextSize);
        AddButton<inGameMenuOptionsBack>(scene, loop, options, GameCaption.OptionsBack, OptionsRows[3], WideButton);

        var quit = AddPanel(scene, inGameMenuButton.QuitName);
        AddMessage(scene, loop, quit, "QuitRUSureGUI", GameCaption.QuitRUSure);
        AddButton<InGameMenuQuitQuit>(scene, loop, quit, GameCaption.QuitQuit, LeftButton, HalfButton);
        AddButton<InGameMenuQuitCancel>(scene, loop, quit, GameCaption.QuitCancel, RightButton, HalfButton);

        var success = AddPanel(scene, inGameMenuButton.SuccessName);
        AddMessage(scene, loop, success, "SuccessGUI", GameCaption.Success);
        AddButton<SuccessNextLevel>(scene, loop, success, GameCaption.SuccessNextLevel, LeftButton, HalfButton);
        AddButton<SuccessQuit>(scene, loop, success, GameCaption.SuccessQuit, RightButton, HalfButton);

        var lastLevel = AddPanel(scene, inGameMenuButton.LastLevelName);
        AddMessage(scene, loop, lastLevel, "LastLevelGUI", GameCaption.LastLevel);
        AddButton<LastLevelQuit>(scene, loop, lastLevel, GameCaption.LastLevelQuit, CentreButton, HalfButton);

        var failed = AddPanel(scene, inGameMenuButton.FailedName);
        AddMessage(scene, loop, failed, "FailedGUI", GameCaption.Failed);
        AddButton<FailedTryAgain>(scene, loop, failed, GameCaption.FailedRetry, LeftButton, HalfButton);
        AddButton<FailedQuit>(scene, loop, failed, GameCaption.FailedQuit, RightButton, HalfButton);
    }

    /// <summary>The pause button at the top of the play screen; its caption is the label of <see cref="GameCaption.Menu"/>.</summary>
    public static TextLabel AddMenuButton(IScene scene, Vector3 position)
    {
        var button = Widgets.AddPill(scene, "InGameMenuButton", null, position, MenuButtonSize);
        button.AddComponent<inGameMenuButton>();
        return Widgets.AddCaption(scene, "MenuGUI", button.Transform, Vector3.Zero, ButtonTextSize);
    }

    /// <summary>A panel card laid over the world, so that no cube of a near block shows in front of it.</summary>
    private static Transform AddPanel(IScene scene, string name)
    {
        var card = Widgets.AddCard(scene, name, PanelCentre, PanelSize);
        card.AddComponent<Overlay>();
        return card.Transform;
    }

    private static void AddMessage(IScene scene, GameLoop loop, Transform panel, string name, GameCaption caption)
    {
        var label = Widgets.AddCaption(scene, name, panel, Message, TextSize);
        label.Color = Widgets.Gold;
        loop.SetCaption(caption, label);
    }

    /// <summary>A button on a panel, named after its behaviour, with the caption the loop writes.</summary>
    private static T AddButton<T>(IScene scene, GameLoop loop, Transform panel, GameCaption caption, Vector3 localPosition, Vector2 size)
        where T : Behaviour, new()
    {
        var button = Widgets.AddPill(scene, typeof(T).Name, panel, localPosition, size);
        loop.SetCaption(caption, Widgets.AddCaption(scene, caption + "GUI", button.Transform, Vector3.Zero, ButtonTextSize));
        return button.AddComponent<T>();
    }

}

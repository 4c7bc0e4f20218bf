using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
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

    /// <summary>The English scale of every caption; other languages narrow some of them.</summary>
    public static readonly Vector3 CaptionScale = new(-0.2f, 0.3f, 0);

    public static readonly Color32 Gold = new(255, 228, 150);
    public static readonly Color32 CardFill = new(20, 24, 52, 232);
    public static readonly Color32 ButtonFill = new(74, 86, 150, 235);
    public static readonly Color32 ButtonBorder = new(255, 228, 150, 220);

    private static readonly Vector3 Top = new(0, 1.7f, 0);
    private static readonly Vector3 Middle = Vector3.Zero;
    private static readonly Vector3 Bottom = new(0, -1.7f, 0);
    private static readonly Vector3 Message = new(0, 1.2f, 0);
    private static readonly Vector3 LeftButton = new(2.4f, -1.6f, 0);
    private static readonly Vector3 RightButton = new(-2.4f, -1.6f, 0);
    private static readonly Vector3 CentreButton = new(0, -1.6f, 0);

    public static void Build(Runtime runtime, GameLoop loop)
    {
        var pause = AddPanel(runtime, inGameMenuButton.PauseName);
        AddButton<InGameMenuResumeGame>(runtime, loop, pause, GameCaption.ResumeGame, Top, WideButton);
        AddButton<InGameMenuOptions>(runtime, loop, pause, GameCaption.Options, Middle, WideButton);
        AddButton<InGameMenuQuit>(runtime, loop, pause, GameCaption.QuitGame, Bottom, WideButton);

        var options = AddPanel(runtime, inGameMenuButton.OptionsName);
        AddButton<inGameMenuOptionsMusic>(runtime, loop, options, GameCaption.OptionsMusic, Top, WideButton).ombt = loop.optionsMusicGUI;
        AddButton<inGameMenuOptionsSounds>(runtime, loop, options, GameCaption.OptionsSounds, Middle, WideButton).osst = loop.optionsSoundsGUI;
        AddButton<inGameMenuOptionsBack>(runtime, loop, options, GameCaption.OptionsBack, Bottom, WideButton);

        var quit = AddPanel(runtime, inGameMenuButton.QuitName);
        AddMessage(runtime, loop, quit, "QuitRUSureGUI", GameCaption.QuitRUSure);
        AddButton<InGameMenuQuitQuit>(runtime, loop, quit, GameCaption.QuitQuit, LeftButton, HalfButton);
        AddButton<InGameMenuQuitCancel>(runtime, loop, quit, GameCaption.QuitCancel, RightButton, HalfButton);

        var success = AddPanel(runtime, inGameMenuButton.SuccessName);
        AddMessage(runtime, loop, success, "SuccessGUI", GameCaption.Success);
        AddButton<SuccessNextLevel>(runtime, loop, success, GameCaption.SuccessNextLevel, LeftButton, HalfButton);
        AddButton<SuccessQuit>(runtime, loop, success, GameCaption.SuccessQuit, RightButton, HalfButton);

        var lastLevel = AddPanel(runtime, inGameMenuButton.LastLevelName);
        AddMessage(runtime, loop, lastLevel, "LastLevelGUI", GameCaption.LastLevel);
        AddButton<LastLevelQuit>(runtime, loop, lastLevel, GameCaption.LastLevelQuit, CentreButton, HalfButton);

        var failed = AddPanel(runtime, inGameMenuButton.FailedName);
        AddMessage(runtime, loop, failed, "FailedGUI", GameCaption.Failed);
        AddButton<FailedTryAgain>(runtime, loop, failed, GameCaption.FailedRetry, LeftButton, HalfButton);
        AddButton<FailedQuit>(runtime, loop, failed, GameCaption.FailedQuit, RightButton, HalfButton);
    }

    /// <summary>The pause button at the top of the play screen; its caption is the label of <see cref="GameCaption.Menu"/>.</summary>
    public static TextLabel AddMenuButton(Runtime runtime, Vector3 position)
    {
        var button = AddPill(runtime, "InGameMenuButton", null, position, MenuButtonSize);
        button.AddComponent<inGameMenuButton>();
        return AddCaption(runtime, "MenuGUI", button.Transform, Vector3.Zero, ButtonTextSize);
    }

    public static TextLabel AddCaption(Runtime runtime, string name, Transform parent, Vector3 localPosition, float characterSize)
    {
        var caption = runtime.CreateObject(name, parent);
        caption.Transform.LocalPosition = localPosition + new Vector3(0, 0, 0.1f);
        caption.Transform.LocalScale = CaptionScale;
        var label = caption.AddComponent<TextLabel>();
        label.CharacterSize = characterSize;
        label.Anchor = TextAnchor.MiddleCenter;
        label.Alignment = TextAlignment.Center;
        label.Color = Color32.White;
        label.Outlined = true;
        return label;
    }

    private static Transform AddPanel(Runtime runtime, string name)
    {
        var panelObject = runtime.CreateObject(name);
        panelObject.Transform.Position = PanelCentre;
        var panel = panelObject.AddComponent<Panel>();
        panel.Size = PanelSize;
        panel.Fill = CardFill;
        panel.Roundness = 0.12f;
        panel.BorderWidth = 0.08f;
        return panelObject.Transform;
    }

    private static void AddMessage(Runtime runtime, GameLoop loop, Transform panel, string name, GameCaption caption)
    {
        var label = AddCaption(runtime, name, panel, Message, TextSize);
        label.Color = Gold;
        loop.SetCaption(caption, label);
    }

    /// <summary>A button on a panel, named after its behaviour, with the caption the loop writes.</summary>
    private static T AddButton<T>(Runtime runtime, GameLoop loop, Transform panel, GameCaption caption, Vector3 localPosition, Vector2 size)
        where T : Behaviour, new()
    {
        var button = AddPill(runtime, typeof(T).Name, panel, localPosition, size);
        loop.SetCaption(caption, AddCaption(runtime, caption + "GUI", button.Transform, Vector3.Zero, ButtonTextSize));
        return button.AddComponent<T>();
    }

    private static GameObject AddPill(Runtime runtime, string name, Transform? parent, Vector3 localPosition, Vector2 size)
    {
        var button = runtime.CreateObject(name, parent);
        button.Transform.LocalPosition = localPosition + new Vector3(0, 0, 0.05f);
        button.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.2f);
        var pill = button.AddComponent<Panel>();
        pill.Size = size;
        pill.Roundness = 0.5f;
        pill.Fill = ButtonFill;
        pill.Border = ButtonBorder;
        pill.BorderWidth = 0.05f;
        return button;
    }
}

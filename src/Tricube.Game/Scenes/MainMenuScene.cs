using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>
/// Builds the scene "MainMenu": the title, the four main buttons, the quit and more-games buttons, and the four
/// panels waiting out of view behind the camera, under the night sky and the snow.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;
    public const string MoreGamesSymbol = "★";

    public static readonly Vector3 CameraPosition = new(0, 0, 10);
    public const float FieldOfView = 60f;

    /// <summary>Above the main buttons and clear of an open panel's top edge.</summary>
    public static readonly Vector3 LogoPosition = new(0, 4.3f, 0);
    public const float LogoCell = 0.34f;

    /// <summary>The English scale and character size of the four main captions; other languages narrow them.</summary>
    public static readonly Vector3 MainCaptionScale = new(-1f, 1f, 0);
    public const float MainCaptionSize = 0.55f;

    public static readonly Vector2 MainButtonSize = new(7.4f, 1.1f);
    public static readonly Vector3 QuitPosition = new(-7f, -4.85f, 0);
    public static readonly Vector3 MoreGamesPosition = new(7f, -4.85f, 0);
    public static readonly Vector3 MoreGamesScale = new(2f, 2f, 1f);

    /// <summary>The texts the scene itself shows, for the font atlas.</summary>
    public static IReadOnlyList<string> Captions { get; } = [MoreGamesSymbol];

    public static void Build(IScene scene)
    {
        var camera = SceneCamera.Add(scene, CameraPosition, FieldOfView);
        ProgressNotice.AddUnlessKept(scene, camera);
        Snowfall.Add(scene);
        TitleLogo.Add(scene, LogoPosition, LogoCell);

        var loop = scene.CreateObject(nameof(MenuLoop)).AddComponent<MenuLoop>();
        var newGame = AddMainButton<NewGameButton>(scene, loop, MenuCaption.NewGame, MainMenuButton.NewGameText, 2.1f);
        AddMainButton<ResumeButton>(scene, loop, MenuCaption.ResumeGame, MainMenuButton.ResumeGameText, 0.7f);
        AddMainButton<OptionsButton>(scene, loop, MenuCaption.Options, MainMenuButton.OptionsText, -0.7f);
        var credits = AddMainButton<CreditsButton>(scene, loop, MenuCaption.Credits, MainMenuButton.CreditsText, -2.1f);
        MainMenuScenePanels.Build(scene, loop, newGame, credits);

        AddQuitButton(scene);
        AddMoreGamesButton(scene);
        scene.CreateObject(nameof(MenuFocus)).AddComponent<MenuFocus>();
    }

    private static T AddMainButton<T>(IScene scene, MenuLoop loop, MenuCaption caption, string captionName, float y)
        where T : Behaviour, new()
    {
        var button = Widgets.AddPill(scene, typeof(T).Name, null, new Vector3(0, y, 0), MainButtonSize);
        var label = Widgets.AddCaption(scene, captionName, button.Transform, Vector3.Zero, MainCaptionScale, MainCaptionSize);
        loop.SetCaption(caption, label);
        return button.AddComponent<T>();
    }

    /// <summary>A round button with a power symbol drawn from two shapes: a ring and a bar through its top.</summary>
    private static void AddQuitButton(IScene scene)
    {
        var button = Widgets.AddPill(scene, nameof(QuitButton), null, QuitPosition, new Vector2(1.2f, 1.2f));
        button.GetComponent<Panel>()!.Fill = new Color32(150, 44, 60, 235);
        button.AddComponent<QuitButton>();

        var ring = AddShape(scene, "PowerRing", button.Transform, new Vector3(0, -0.03f, 0.05f), new Vector2(0.6f, 0.6f), 1f);
        ring.Fill = new Color32(0, 0, 0, 0);
        ring.Border = Color32.White;
        ring.BorderWidth = 0.08f;
        var gap = AddShape(scene, "PowerGap", button.Transform, new Vector3(0, 0.22f, 0.07f), new Vector2(0.26f, 0.3f), 0.3f);
        gap.Fill = button.GetComponent<Panel>()!.Fill;
        button.GetComponent<ButtonHover>()!.cutout = gap;
        var bar = AddShape(scene, "PowerBar", button.Transform, new Vector3(0, 0.18f, 0.09f), new Vector2(0.09f, 0.36f), 1f);
        bar.Fill = Color32.White;
    }

    /// <summary>A gold badge with a star that needs no language; its own scale pulses.</summary>
    private static void AddMoreGamesButton(IScene scene)
    {
        var button = scene.CreateObject("MoreGamesButton");
        button.Transform.Position = MoreGamesPosition;
        button.Transform.LocalScale = MoreGamesScale;
        button.AddComponent<BoxCollider>().Size = new Vector3(0.62f, 0.62f, 0.2f);
        button.AddComponent<PulseMoreGames>();
        var badge = AddShape(scene, "MoreGamesBadge", button.Transform, Vector3.Zero, new Vector2(0.62f, 0.62f), 1f);
        badge.Fill = new Color32(232, 176, 60, 240);
        badge.Border = Color32.White;
        badge.BorderWidth = 0.03f;
        button.AddComponent<ButtonHover>().card = badge;
        var star = Widgets.AddCaption(scene, "MoreGamesStar", button.Transform, Vector3.Zero, new Vector3(-0.1f, 0.1f, 0), 4.4f);
        star.Text = MoreGamesSymbol;
    }

    private static Panel AddShape(IScene scene, string name, Transform parent, Vector3 localPosition, Vector2 size, float roundness)
    {
        var shape = scene.CreateObject(name, parent);
        shape.Transform.LocalPosition = localPosition;
        var panel = shape.AddComponent<Panel>();
        panel.Size = size;
        panel.Roundness = roundness;
        panel.BorderWidth = 0;
        return panel;
    }
}

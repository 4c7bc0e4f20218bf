using System.Numerics;
using Tricube.Engine.Scenes;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>Builds the scene "Help": the rules on a card and the continue button below it.</summary>
public static class HelpScene
{
    public const string Name = SceneNames.Help;

    /// <summary>The rules' English scale; Japanese narrows it further.</summary>
    public static readonly Vector3 RulesScale = new(-0.05f, 0.0556f, 0);

    public const float RulesSize = 9f;

    private static readonly Vector3 CameraPosition = new(0, 0, 10);
    private static readonly Vector3 CardCentre = new(0, 0.65f, 0);
    private static readonly Vector2 CardSize = new(14.2f, 8.6f);
    private static readonly Vector3 ButtonPosition = new(0, -4.45f, 0);
    private static readonly Vector2 ButtonSize = new(4.6f, 1.1f);

    public static void Build(IScene scene)
    {
        var camera = SceneCamera.Add(scene, CameraPosition, LanguageScene.FieldOfView);
        ProgressNotice.AddUnlessKept(scene, camera);
        Snowfall.Add(scene);

        var card = Widgets.AddCard(scene, "HelpCard", CardCentre, CardSize, roundness: 0.08f);

        var rules = Widgets.AddCaption(scene, "HelpGUI", card.Transform, Vector3.Zero, RulesSize);
        rules.GameObject.Transform.LocalScale = RulesScale;

        var button = Widgets.AddPill(scene, "Continue", null, ButtonPosition, ButtonSize);
        button.AddComponent<Continue>();
        var caption = Widgets.AddCaption(scene, "HelpContinueGUI", button.Transform, Vector3.Zero, GameScenePanels.ButtonTextSize);
        caption.Color = Widgets.Gold;

        var loop = scene.CreateObject("HelpLoop").AddComponent<HelpLoop>();
        loop.helpGUI = rules;
        loop.helpContinueGUI = caption;
    }
}

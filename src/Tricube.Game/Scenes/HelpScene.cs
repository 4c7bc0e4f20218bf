using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>
/// Builds the scene "Help": the rules, and below them the notes on the mouse and keys and on the gamepad, on a card on
/// the screen's left, the looping lesson on a card on its right, and the continue button below them.
/// </summary>
public static class HelpScene
{
    public const string Name = SceneNames.Help;

    /// <summary>The rules' English scale; Japanese narrows it further.</summary>
    public static readonly Vector3 RulesScale = new(-0.05f, 0.0556f, 0);

    public const float RulesSize = 7.4f;

    /// <summary>Japanese lines are short, so the rules can be set larger there.</summary>
    public const float JapaneseRulesSize = 9.6f;

    public static readonly Vector3 ControlsScale = new(-0.04f, 0.04f, 0);

    /// <summary>The smallest size that keeps a line 18 pixels high on a window 720 pixels high.</summary>
    public const float ControlsSize = 7.3f;

    /// <summary>The camera looks along −z, so +x is the screen's left.</summary>
    public static readonly Vector3 CameraPosition = new(0, 0, 10);

    private static readonly Vector3 CardCentre = new(2.7f, 0.55f, 0);
    private static readonly Vector2 CardSize = new(9.4f, 9.5f);
    private static readonly Vector3 RulesPlace = new(0, 0.7f, 0);

    // The keys' note grows up from just above this line and the gamepad's down from just below it, so that a note with
    // a line more or less keeps its distance from the other.
    private const float ControlsSplit = -3.5f;
    private const float ControlsGap = 0.1f;

    private static readonly Vector3 DemoCentre = new(-4.85f, 0.55f, 0);
    private static readonly Vector2 DemoSize = new(5.1f, 9.5f);
    private static readonly Vector3 ButtonPosition = new(0, -4.78f, 0);
    private static readonly Vector2 ButtonSize = new(4.6f, 0.95f);

    public static void Build(IScene scene)
    {
        var camera = SceneCamera.Add(scene, CameraPosition, LanguageScene.FieldOfView);
        ProgressNotice.AddUnlessKept(scene, camera);
        Snowfall.Add(scene);

        var card = Widgets.AddCard(scene, "HelpCard", CardCentre, CardSize, roundness: 0.08f);
        var rules = Widgets.AddCaption(scene, "HelpGUI", card.Transform, RulesPlace, RulesScale, RulesSize);
        var controls = AddControlsNote(scene, "HelpControlsGUI", card.Transform, ControlsSplit + (ControlsGap / 2), TextAnchor.LowerCenter);
        var padControls = AddControlsNote(scene, "HelpPadControlsGUI", card.Transform, ControlsSplit - (ControlsGap / 2), TextAnchor.UpperCenter);

        var demoCard = Widgets.AddCard(scene, HelpSceneDemo.CardName, DemoCentre, DemoSize, roundness: 0.08f);
        HelpSceneDemo.Build(scene, demoCard.Transform);

        var button = Widgets.AddPill(scene, "Continue", null, ButtonPosition, ButtonSize);
        button.AddComponent<Continue>();
        var caption = Widgets.AddCaption(scene, "HelpContinueGUI", button.Transform, Vector3.Zero, GameScenePanels.ButtonTextSize);
        caption.Color = Widgets.Gold;

        var loop = scene.CreateObject("HelpLoop").AddComponent<HelpLoop>();
        loop.helpGUI = rules;
        loop.helpContinueGUI = caption;
        loop.helpControlsGUI = controls;
        loop.helpPadControlsGUI = padControls;
        loop.japaneseRulesSize = JapaneseRulesSize;
        scene.CreateObject(nameof(MenuFocus)).AddComponent<MenuFocus>();
    }

    private static TextLabel AddControlsNote(IScene scene, string name, Transform card, float height, TextAnchor anchor)
    {
        var note = Widgets.AddCaption(scene, name, card, new Vector3(0, height, 0), ControlsScale, ControlsSize);
        note.Anchor = anchor;
        note.Color = Widgets.Gold;
        return note;
    }
}

using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Controls;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>The game scene's rotation, zoom and touch controls, arrow buttons and falling snow.</summary>
public static class GameSceneControls
{
    // Arrow buttons: a row along the bottom edge, turning on the left, rolling on the right, below the containers
    // and the in-game cards, in screen heights.
    private const float ButtonSize = 0.12f;
    private const float ButtonRow = 0.085f;
    private const float NearGap = 0.09f;
    private const float FarGap = 0.23f;
    private const float ButtonDepth = 4f;

    private static readonly Color32 ChevronColor = new(44, 30, 74);

    public static void Build(IScene scene, GameObject mainObject)
    {
        mainObject.AddComponent<MainObjectArrow>();
        mainObject.AddComponent<PinchZoom>();
        mainObject.AddComponent<WheelZoom>();

        var board = scene.CreateObject("BoardControls");
        board.AddComponent<Swipe>();
        board.AddComponent<TouchInput>();
        board.AddComponent<ArrowKeys>();

        AddArrow<LeftArrow>(scene, "LeftArrow", new Vector2(0f, 0f), new Vector2(NearGap, ButtonRow), pointing: 0f);
        AddArrow<RightArrow>(scene, "RightArrow", new Vector2(0f, 0f), new Vector2(FarGap, ButtonRow), pointing: 180f);
        AddArrow<DownArrow>(scene, "DownArrow", new Vector2(1f, 0f), new Vector2(-FarGap, ButtonRow), pointing: 90f);
        AddArrow<UpArrow>(scene, "UpArrow", new Vector2(1f, 0f), new Vector2(-NearGap, ButtonRow), pointing: 270f);

        Snowfall.Add(scene);
    }

    /// <summary>A warm round button with a dark chevron; <paramref name="pointing"/> turns a left-pointing chevron on the screen.</summary>
    private static void AddArrow<T>(IScene scene, string name, Vector2 corner, Vector2 offset, float pointing)
        where T : ArrowButton, new()
    {
        var button = scene.CreateObject(name);
        var anchor = button.AddComponent<ScreenAnchor>();
        anchor.corner = corner;
        anchor.offset = offset;
        anchor.depth = ButtonDepth;
        anchor.size = ButtonSize;

        var card = button.AddComponent<Panel>();
        card.Size = Vector2.One;
        card.Roundness = 0.5f;
        card.BorderWidth = 0.05f;
        card.Border = new Color32(255, 244, 214, 230);
        button.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.2f);
        button.AddComponent<ButtonGlow>();
        var hover = button.AddComponent<ButtonHover>();
        (hover.lightenFill, hover.playOnly) = (false, true);
        button.AddComponent<T>();

        var chevron = scene.CreateObject("Chevron", button.Transform);
        chevron.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, pointing);
        AddChevronBar(scene, chevron, upper: true);
        AddChevronBar(scene, chevron, upper: false);
    }

    // The viewer looks along the button's +z, so its -z side is the front and a positive z turn is counter-clockwise on screen.
    private static void AddChevronBar(IScene scene, GameObject chevron, bool upper)
    {
        const float length = 0.36f;
        const float tip = -0.13f;
        var half = length * 0.5f * MathF.Sqrt(0.5f);
        var bar = scene.CreateObject("Bar", chevron.Transform);
        bar.Transform.LocalPosition = new Vector3(tip + half, upper ? half : -half, -0.02f);
        bar.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, upper ? 45f : -45f);
        var panel = bar.AddComponent<Panel>();
        panel.Size = new Vector2(length, 0.1f);
        panel.Roundness = 1f;
        panel.BorderWidth = 0f;
        panel.Fill = ChevronColor;
    }
}

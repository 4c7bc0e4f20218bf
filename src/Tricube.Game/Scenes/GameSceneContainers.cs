using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>The game scene's side containers, watch button and match effects.</summary>
public static class GameSceneContainers
{
    public const string LeftSlotName = "LeftSlot";
    public const string RightSlotName = "RightSlot";
    public const string SlotsName = "Slots";
    public const string WatchName = "Watch";
    public const string WatchRingName = "WatchRing";
    public const string MinuteHandName = "WatchMinuteHand";

    // Far enough behind the cubes' depth for a turned container cube to stay in front of its well.
    private const float CardSetBack = 0.9f;
    private const float FrameWidth = 2.1f;
    private const float CellSize = 1.6f;

    private const float WatchScale = 0.6f;
    private const float FaceSize = 1.7f;
    private const float RingOuter = 1.12f;
    private const float MinuteHandOffset = 0.3f;
    private const float HandDepth = 0.03f;

    // The face has no border of its own and a ring gauge around it, so its focus outline is drawn wider than a button's.
    private const float WatchFocusShare = 0.16f;

    // Top middle, between the menu button and the score, in front of the block.
    private static readonly Vector3 WatchPlace = new(0.8f, 6.4f, 0f);
    private static readonly Color32 FrameFill = new(18, 20, 52, 170);
    private static readonly Color32 FrameBorder = new(200, 205, 255, 190);
    private static readonly Color32 CellFill = new(60, 48, 110, 120);
    private static readonly Color32 Warm = new(255, 206, 110);
    private static readonly Color32 Ivory = new(250, 244, 226);
    private static readonly Color32 Ink = new(40, 34, 60);
    private static readonly Color32 RingTrack = new(58, 50, 92, 230);
    private static readonly Color32 RingWarning = new(236, 64, 52);

    public static void Build(IScene scene)
    {
        BuildFrame(scene, LeftSlotName, left: true);
        BuildFrame(scene, RightSlotName, left: false);
        scene.CreateObject(SlotsName).AddComponent<Slot>();
        BuildWatch(scene);
        GameSceneEffects.Build(scene);
    }

    /// <summary>
    /// A column card with five slot wells. The frame object stands at the cubes' depth; its card lies just
    /// behind them, placed along the camera's rays so that each well is seen right behind its cube. <see cref="Slot"/>
    /// moves the frame to its column's x when the scene starts and whenever the window changes shape.
    /// </summary>
    private static void BuildFrame(IScene scene, string name, bool left)
    {
        var middleY = ContainerGeometry.RowY(ContainerGeometry.SlotsPerColumn / 2);
        var frame = scene.CreateObject(name);
        frame.Transform.Position = new Vector3(0, middleY, ContainerGeometry.Depth);

        var card = AddColumnCard(scene, name, frame.Transform, ContainerGeometry.SlotsPerColumn, 1f);

        var columnFrame = frame.AddComponent<ContainerFrame>();
        columnFrame.left = left;
        columnFrame.card = card.Transform;
        columnFrame.cardDepth = ContainerGeometry.Depth - CardSetBack;
        frame.AddComponent<NearFullWarning>().card = card.GetComponent<Panel>();
    }

    /// <summary>
    /// A container column's card (the column's name + "Card") with its slot wells, one a row from the top, centred on its parent; a column
    /// shown smaller than the game's gets a scale under 1.
    /// </summary>
    public static GameObject AddColumnCard(IScene scene, string name, Transform parent, int rows, float scale)
    {
        var card = scene.CreateObject(name + "Card", parent);
        card.Transform.LocalScale = new Vector3(scale, scale, 1f);
        AddPanel(card, new Vector2(FrameWidth, (ContainerGeometry.RowPitch * rows) + 0.2f), FrameFill, FrameBorder, 0.25f);
        for (var row = 0; row < rows; row++)
        {
            var cell = scene.CreateObject(name + "Cell" + row, card.Transform);
            cell.Transform.LocalPosition = new Vector3(0, ContainerGeometry.RowPitch * (((rows - 1) / 2f) - row), 0.05f);
            AddPanel(cell, new Vector2(CellSize, CellSize), CellFill, FrameBorder.WithAlpha(90), 0.2f);
        }

        return card;
    }

    /// <summary>The watch's face: a round clock with two hands and a crown, ringed in gold, which nothing presses.</summary>
    public static GameObject AddWatchFace(IScene scene, string name, Transform? parent, Vector3 localPosition, float scale)
    {
        var watch = scene.CreateObject(name, parent);
        watch.Transform.LocalPosition = localPosition;
        watch.Transform.LocalScale = new Vector3(scale);
        AddPanel(watch, new Vector2(FaceSize, FaceSize), Ivory, Ivory, 0.5f).BorderWidth = 0;

        AddPart(scene, watch, "WatchCrown", new Vector3(0, RingOuter + 0.08f, -0.02f), 0, new Vector2(0.45f, 0.3f), Warm);
        AddPart(scene, watch, MinuteHandName, new Vector3(0, MinuteHandOffset, HandDepth), 0, new Vector2(0.1f, 0.62f), Ink);
        AddPart(scene, watch, "WatchHourHand", new Vector3(-0.17f, -0.1f, 0.04f), 120, new Vector2(0.13f, 0.42f), Ink);
        AddPart(scene, watch, "WatchHub", new Vector3(0, 0, 0.05f), 0, new Vector2(0.2f, 0.2f), Warm).Roundness = 0.5f;

        var ringObject = scene.CreateObject(WatchRingName, watch.Transform);
        ringObject.Transform.LocalPosition = new Vector3(0, 0, -0.01f);

        // Mirrored, as the camera sees the watch's +x on the left, so that the ring turns clockwise on the screen.
        ringObject.Transform.LocalScale = new Vector3(-1, 1, 1);
        var ring = ringObject.AddComponent<RingGauge>();
        ring.OuterRadius = RingOuter;
        ring.InnerRadius = FaceSize / 2f;
        ring.Fill = Warm;
        return watch;
    }

    /// <summary>
    /// The game's watch: its face ringed by the time left to the next drop, which the minute hand sweeps; pressing it
    /// brings the next container cube.
    /// </summary>
    private static void BuildWatch(IScene scene)
    {
        var watch = AddWatchFace(scene, WatchName, null, WatchPlace, WatchScale);
        watch.AddComponent<Watch>();
        watch.AddComponent<BoxCollider>().Size = new Vector3(2.3f, 2.6f, 0.4f);
        watch.AddComponent<ButtonHover>().focusBorderShare = WatchFocusShare;

        var countdown = watch.AddComponent<WatchCountdown>();
        countdown.ring = watch.Transform.Find(WatchRingName)!.GameObject.GetComponent<RingGauge>();
        countdown.hand = watch.Transform.Find(MinuteHandName)!;
        countdown.handOffset = MinuteHandOffset;
        countdown.handDepth = HandDepth;
        countdown.calm = Warm;
        countdown.warning = RingWarning;
        countdown.track = RingTrack;
    }

    private static Panel AddPart(IScene scene, GameObject watch, string name, Vector3 at, float turn, Vector2 size, Color32 fill)
    {
        var part = scene.CreateObject(name, watch.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = Rotations.FromEuler(0, 0, turn);
        var panel = AddPanel(part, size, fill, fill, 0.3f);
        panel.BorderWidth = 0;
        return panel;
    }

    private static Panel AddPanel(GameObject owner, Vector2 size, Color32 fill, Color32 border, float roundness)
    {
        var panel = owner.AddComponent<Panel>();
        panel.Size = size;
        panel.Fill = fill;
        panel.Border = border;
        panel.Roundness = roundness;
        return panel;
    }
}

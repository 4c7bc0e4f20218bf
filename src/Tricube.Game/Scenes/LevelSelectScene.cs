using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Engine.Visuals.Particles;
using Tricube.Game.Frontend;
using Tricube.Game.LevelSelect;

namespace Tricube.Game.Scenes;

/// <summary>
/// Builds the scene "LevelSelect": nine slot cards in a 3 × 3 grid with their level number, lock and best
/// score, the gold marker on the chosen level, and a side column with the title, the score sums and the
/// three buttons, under the night sky and the snow.
/// </summary>
public static class LevelSelectScene
{
    public const string Name = SceneNames.LevelSelect;
    public const string MarkerName = "Particlez";

    /// <summary>Left of the grid's centre (on the player's left lies +x), so that grid and side column share the view.</summary>
    public static readonly Vector3 CameraPosition = new(1f, 0, 10.5f);
    public const float FieldOfView = 60f;

    public static readonly Vector2 SlotSize = new(3f, 3f);
    public const float SlotRoundness = 0.16f;

    /// <summary>The English scales of the button captions and the locked labels, both at <see cref="CaptionSize"/>.</summary>
    public static readonly Vector3 ButtonCaptionScale = new(-0.03f, 0.05f, 0);
    public static readonly Vector3 LockedScale = new(-0.03f, 0.04f, 0);
    public static readonly Vector3 SlotNumberScale = new(-0.04f, 0.05f, 0);
    public const float CaptionSize = 10f;

    public static readonly Color32 LockedColor = new(255, 150, 160);

    public static void Build(IScene scene)
    {
        var camera = SceneCamera.Add(scene, CameraPosition, FieldOfView);
        ProgressNotice.AddUnlessKept(scene, camera);
        Snowfall.Add(scene);
        scene.CreateObject(nameof(MenuFocus)).AddComponent<MenuFocus>();

        var loop = scene.CreateObject(nameof(LevelSelectLoop)).AddComponent<LevelSelectLoop>();
        for (var slot = 1; slot <= SlotGrid.SlotsPerPage; slot++)
        {
            AddSlot(scene, loop, slot);
        }

        loop.particlez = AddMarker(scene);
        LevelSelectSceneSide.Build(scene, loop);
        LevelSelectRelaxedMarks.Build(scene, loop);
    }

    private static void AddSlot(IScene scene, LevelSelectLoop loop, int slot)
    {
        var card = Widgets.AddCard(scene, SlotGrid.SlotName(slot), SlotGrid.SlotCentre(slot - 1), SlotSize, SlotRoundness);
        card.AddComponent<BoxCollider>().Size = new Vector3(SlotSize.X, SlotSize.Y, 0.2f);
        card.AddComponent<ButtonHover>();
        AddSelectSlot(card, slot);

        var levelNum = Widgets.AddCaption(scene, SlotGrid.LevelNumTextName(slot), card.Transform, new Vector3(0, 0.85f, 0), SlotNumberScale, CaptionSize);
        levelNum.Color = Widgets.Gold;
        var locked = Widgets.AddCaption(scene, SlotGrid.LockedTextName(slot), card.Transform, Vector3.Zero, LockedScale, CaptionSize);
        locked.Color = LockedColor;
        var highScore = Widgets.AddCaption(scene, SlotGrid.HighScoreName(slot), card.Transform, new Vector3(0, -0.85f, 0), SlotNumberScale, CaptionSize);
        loop.SetSlotLabels(slot, locked, levelNum, highScore);
    }

    private static void AddSelectSlot(GameObject card, int slot)
    {
        switch (slot)
        {
            case 1: card.AddComponent<SelectSlot1>(); break;
            case 2: card.AddComponent<SelectSlot2>(); break;
            case 3: card.AddComponent<SelectSlot3>(); break;
            case 4: card.AddComponent<SelectSlot4>(); break;
            case 5: card.AddComponent<SelectSlot5>(); break;
            case 6: card.AddComponent<SelectSlot6>(); break;
            case 7: card.AddComponent<SelectSlot7>(); break;
            case 8: card.AddComponent<SelectSlot8>(); break;
            case 9: card.AddComponent<SelectSlot9>(); break;
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "Slots run from 1 to 9.");
        }
    }

    /// <summary>
    /// The marker: gold sparkles in front of the chosen slot, with a warm glow behind its card and a gold ring on
    /// its edge, both laid back into the slot plane so that they frame the card exactly.
    /// </summary>
    private static GameObject AddMarker(IScene scene)
    {
        var marker = scene.CreateObject(MarkerName);
        marker.Transform.Position = SlotGrid.MarkerPosition(0) with { Z = SlotGrid.OffPageDepth };

        var sparkles = marker.AddComponent<ParticleEffect>();
        sparkles.Looping = true;
        sparkles.Duration = 2f;
        sparkles.Burst = 12;
        sparkles.RatePerSecond = 28f;
        sparkles.MaxParticles = 64;
        sparkles.Shape = EmitterShape.Box;
        sparkles.BoxSize = new Vector3(SlotSize.X + 0.2f, SlotSize.Y + 0.2f, 0.05f);
        sparkles.Direction = Vector3.UnitY;
        sparkles.Spread = 40f;
        sparkles.Speed = new FloatRange(0.15f, 0.45f);
        sparkles.Lifetime = new FloatRange(0.6f, 1.2f);
        sparkles.StartSize = 0.3f;
        sparkles.EndSize = 0.02f;
        sparkles.StartColor = new Color32(255, 226, 140, 240);
        sparkles.EndColor = new Color32(255, 180, 70, 0);
        sparkles.Palette = [new Color32(255, 255, 255), new Color32(255, 236, 180), new Color32(255, 214, 130)];
        sparkles.Seed = 20261224;

        var glow = AddMarkerPanel(scene, "MarkerGlow", marker, -SlotGrid.MarkerDepth - 0.05f, SlotSize + new Vector2(0.44f, 0.44f));
        glow.Fill = new Color32(255, 200, 90, 130);
        glow.BorderWidth = 0;
        var ring = AddMarkerPanel(scene, "MarkerRing", marker, -SlotGrid.MarkerDepth + 0.05f, SlotSize + new Vector2(0.06f, 0.06f));
        ring.Fill = new Color32(0, 0, 0, 0);
        ring.Border = new Color32(255, 214, 120, 255);
        ring.BorderWidth = 0.1f;
        return marker;
    }

    private static Panel AddMarkerPanel(IScene scene, string name, GameObject marker, float depth, Vector2 size)
    {
        var shape = scene.CreateObject(name, marker.Transform);
        shape.Transform.LocalPosition = new Vector3(0, 0, depth);
        var panel = shape.AddComponent<Panel>();
        panel.Size = size;
        panel.Roundness = SlotRoundness;
        return panel;
    }
}

using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.LevelSelect;

namespace Tricube.Game.Scenes;

/// <summary>
/// The level select screen's marks of relaxed play, all in one green: a badge with its caption over the grid, beside
/// the title, and a pill behind each slot's best score. They stand apart from the slots, whose page turn strips them
/// of all but their labels; <see cref="LevelSelectLoop"/> shows them only in relaxed play.
/// </summary>
public static class LevelSelectRelaxedMarks
{
    public const string BadgeName = "RelaxedBadge";

    public static readonly Color32 Fill = new(30, 104, 92, 235);
    public static readonly Color32 Border = new(150, 240, 206, 255);

    public static readonly Vector3 BadgePosition = new(-1.25f, 5.45f, 0);
    public static readonly Vector2 BadgeSize = new(6.2f, 0.62f);
    public static readonly Vector3 BadgeCaptionScale = new(-0.04f, 0.045f, 0);

    /// <summary>Behind the best-score label: between the card and the label, at the label's height in the slot.</summary>
    public static readonly Vector3 MarkOffset = new(0, -0.85f, 0.05f);
    public static readonly Vector2 MarkSize = new(2.2f, 0.62f);

    public static void Build(IScene scene, LevelSelectLoop loop)
    {
        var badge = Widgets.AddCard(scene, BadgeName, BadgePosition, BadgeSize, 0.5f, Fill);
        var panel = badge.GetComponent<Panel>()!;
        panel.Border = Border;
        panel.BorderWidth = 0.05f;
        loop.relaxedBadge = badge;
        loop.relaxedGUI = Widgets.AddCaption(scene, "RelaxedGUI", badge.Transform, Vector3.Zero, BadgeCaptionScale, LevelSelectScene.CaptionSize);
        loop.relaxedBorder = Border;

        loop.relaxedMarks = new GameObject?[SlotGrid.SlotsPerPage];
        for (var place = 0; place < SlotGrid.SlotsPerPage; place++)
        {
            var mark = Widgets.AddCard(scene, "RelaxedMark" + (place + 1), SlotGrid.SlotCentre(place) + MarkOffset, MarkSize, 0.5f, Fill);
            var pill = mark.GetComponent<Panel>()!;
            pill.Border = Border;
            pill.BorderWidth = 0.04f;
            loop.relaxedMarks[place] = mark;
        }
    }
}

using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Core;

/// <summary>
/// A container frame's warning that the containers are nearly full: from eight cubes in the ten slots its card
/// takes a wider border that beats between amber and red, bright and dark, until the containers hold fewer again.
/// In relaxed play only the watch fills them, so the border stays a still amber: a reminder, not an alarm.
/// </summary>
public sealed class NearFullWarning : Behaviour
{
    public const int WarnAt = 8;

    private const float BeatsPerSecond = 1.6f;
    private const float WarningBorderWidth = 0.16f;

    private static readonly Color32 Amber = new(255, 184, 48);
    private static readonly Color32 Red = new(214, 36, 30);
    private static readonly Color32 Alarmed = new(70, 16, 28, 190);

    public Panel? card;

    private Color32 restBorder;
    private Color32 restFill;
    private float restBorderWidth;

    public bool Warning { get; private set; }

    /// <summary>How many of the ten slots hold a cube.</summary>
    private static int FilledSlots()
    {
        var filled = 0;
        for (var d = 0; d < Slot.SlotCount; d++)
        {
            if (Slot.slots[d] is { IsAlive: true })
            {
                filled++;
            }
        }

        return filled;
    }

    protected override void OnStart()
    {
        if (card is not null)
        {
            (restBorder, restFill, restBorderWidth) = (card.Border, card.Fill, card.BorderWidth);
        }
    }

    protected override void OnUpdate()
    {
        var warn = FilledSlots() >= WarnAt;
        if (card is null || (!warn && !Warning))
        {
            Warning = warn;
            return;
        }

        Warning = warn;
        if (!warn)
        {
            (card.Border, card.Fill, card.BorderWidth) = (restBorder, restFill, restBorderWidth);
            return;
        }

        card.BorderWidth = WarningBorderWidth;
        if (GameLoop.relaxed)
        {
            (card.Border, card.Fill) = (Amber, restFill);
            return;
        }

        var beat = 0.5f + (0.5f * MathF.Cos(Time.TimeSinceSceneLoad * BeatsPerSecond * 2f * MathF.PI));
        card.Border = Red.Lerp(Amber, beat);
        card.Fill = restFill.Lerp(Alarmed, beat);
    }
}

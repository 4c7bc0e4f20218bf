/*
 * Builds the hint and undo buttons and the two things they report through: a notice line and a
 * halo on the watch. Build makes the notice and halo first, then each button, and wires the
 * references by hand. Both buttons share one notice, while only the hint button gets the halo. The
 * watch must already be in the scene, since the halo is attached to it.
 */
using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Assist;
using Tricube.Game.Frontend;
using Tricube.Game.Text;

namespace Tricube.Game.Scenes;

/// <summary>The play screen's hint and undo buttons between the arrow buttons, their notice line, and the watch's hint halo.</summary>
public static class GameSceneAssists
{
    public const string HintButtonName = "HintButton";
    public const string UndoButtonName = "UndoButton";
    public const string NoticeName = "AssistNotice";
    public const string WatchGlowName = "WatchHintGlow";

    /// <summary>
    /// Centred at x = 1.75 and -1.75, the 3.1 wide buttons reach in to 0.2 and -0.2, which leaves a
    /// gap of 0.4 between them.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(3.1f, 0.9f);

    private const float WordSize = 1.5f;
    private const float NoticeSize = 1.4f;
    private const float BadgeSize = 0.62f;
    private const float GlowInner = 1.12f;
    private const float GlowOuter = 1.5f;

    // On the arrow buttons' row at the menu button's depth, either side of the middle; captions are mirrored, so +x is the player's left.
    private static readonly Vector3 HintPlace = new(1.75f, -1.82f, 0f);
    private static readonly Vector3 UndoPlace = new(-1.75f, -1.82f, 0f);
    private static readonly Vector3 NoticePlace = new(0f, -0.95f, 0f);
    private static readonly Vector3 WordPlace = new(0.28f, 0f, 0f);
    /// <summary>
    /// The badge covers x from -1.41 to -0.79, inside the button's half width of 1.55; the word is
    /// shifted the other way to make room.
    /// </summary>
    private static readonly Vector3 BadgePlace = new(-1.1f, 0f, 0.05f);
    private static readonly Color32 NoticeColor = new(255, 240, 180);
    private static readonly Color32 BadgeInk = new(40, 34, 60);

    public static void Build(IScene scene, GameObject mainObject)
    {
        var notice = AddNotice(scene);
        var glow = AddWatchGlow(scene);

        var hint = AddButton<HintButton>(scene, HintButtonName, HintPlace, AssistTexts.Hint, out var hintPill);
        (hint.mainObject, hint.notice, hint.watchGlow, hint.pill) = (mainObject, notice, glow, hintPill);

        var undo = AddButton<UndoButton>(scene, UndoButtonName, UndoPlace, AssistTexts.Undo, out var undoPill);
        (undo.mainObject, undo.notice, undo.pill) = (mainObject, notice, undoPill);
    }

    /// <summary>
    /// Makes the pill, its word and a round count badge, then adds the behaviour T last. T's fields
    /// are still unset on return, so the caller fills them in, using the pill handed out.
    /// </summary>
    private static T AddButton<T>(IScene scene, string name, Vector3 place, IReadOnlyList<string> words, out AssistPill pill)
        where T : Behaviour, new()
    {
        var button = Widgets.AddPill(scene, name, null, place, ButtonSize);
        // Relies on Widgets.AddPill having put a ButtonHover on the object; without one the next
        // line would throw.
        var hover = button.GetComponent<ButtonHover>()!;
        hover.playOnly = true;
        var word = Widgets.AddCaption(scene, name + "GUI", button.Transform, WordPlace, WordSize);

        var badgeObject = scene.CreateObject(name + "Badge", button.Transform);
        badgeObject.Transform.LocalPosition = BadgePlace;
        var badge = badgeObject.AddComponent<Panel>();
        badge.Size = new Vector2(BadgeSize);
        badge.Roundness = 0.5f;
        badge.Fill = Widgets.Gold;
        badge.BorderWidth = 0f;
        var count = Widgets.AddCaption(scene, name + "CountGUI", badgeObject.Transform, Vector3.Zero, WordSize);
        count.Color = BadgeInk;
        count.Outlined = false;

        pill = new AssistPill(word, count, badge, hover, words);
        return button.AddComponent<T>();
    }

    private static AssistNotice AddNotice(IScene scene)
    {
        var holder = scene.CreateObject(NoticeName);
        holder.Transform.Position = NoticePlace;
        var label = Widgets.AddCaption(scene, NoticeName + "GUI", holder.Transform, Vector3.Zero, NoticeSize);
        label.Color = NoticeColor;
        var notice = holder.AddComponent<AssistNotice>();
        notice.label = label;
        return notice;
    }

    /// <summary>A halo just outside the watch's ring gauge, behind it, hidden until a hint lights it.</summary>
    private static WatchGlow AddWatchGlow(IScene scene)
    {
        // Found by name, so GameSceneContainers.Build has to run first; otherwise this is null and
        // the next line throws.
        var watch = scene.Find(GameSceneContainers.WatchName)!;
        var halo = scene.CreateObject(WatchGlowName, watch.Transform);
        // Further back than the watch's own ring, which sits at -0.01. As a child of the watch,
        // the halo also takes its scale of 0.6, so the outer radius of 1.5 appears as 0.9.
        halo.Transform.LocalPosition = new Vector3(0f, 0f, -0.04f);
        var ring = halo.AddComponent<RingGauge>();
        (ring.InnerRadius, ring.OuterRadius, ring.Track, ring.Visible) = (GlowInner, GlowOuter, new Color32(0, 0, 0, 0), false);
        var glow = halo.AddComponent<WatchGlow>();
        glow.ring = ring;
        return glow;
    }
}

/*
 * Builds the level caption from a holder object set below the score, a lavender label centred on
 * it, and a LevelCaption component that is given the label.
 */
using System.Numerics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;

namespace Tricube.Game.Scenes;

/// <summary>The play screen's caption of the level and the difficulty, under the score.</summary>
public static class GameSceneHud
{
    public const string LevelCaptionName = "LevelCaption";

    private const float CaptionSize = 1.5f;

    private static readonly Vector3 BelowScore = new(0, -0.95f, 0);
    private static readonly Color32 Lavender = new(226, 228, 255);

    public static void Build(IScene scene)
    {
        var holder = scene.CreateObject(LevelCaptionName);
        // Derived from the score's own position, so changing that moves this caption along with
        // it.
        holder.Transform.Position = GameScene.ScorePosition + BelowScore;
        var label = Widgets.AddCaption(scene, "LevelGUI", holder.Transform, Vector3.Zero, CaptionSize);
        label.Color = Lavender;
        holder.AddComponent<LevelCaption>().label = label;
    }
}

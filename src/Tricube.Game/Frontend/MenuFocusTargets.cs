using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Autoplay;
using Tricube.Game.Controls;
using Tricube.Game.Core;

namespace Tricube.Game.Frontend;

/// <summary>
/// What the menu focus steps over: the buttons a press can reach and that would answer now, in reading order.
/// While a panel's buttons are in reach only those count, so that nothing around or behind an open panel takes the focus.
/// </summary>
public static class MenuFocusTargets
{
    /// <summary>Buttons this share of the screen's height apart in height stand in one row.</summary>
    public const float RowShare = 0.03f;

    /// <summary>Fills <paramref name="into"/>; with <paramref name="panelsOnly"/>, only a panel's buttons count, never those standing on their own.</summary>
    public static void Collect(ISceneView scene, List<FocusTarget> into, bool panelsOnly)
    {
        into.Clear();
        var onPanel = false;
        foreach (var candidate in scene.Objects)
        {
            if (candidate.GetComponent<ButtonHover>() is not { IsActiveAndEnabled: true } hover || !Answers(hover)
                || !ScreenReach.TryPointOf(scene, candidate, out var point))
            {
                continue;
            }

            var panelButton = IsOnPanel(candidate);
            if (panelButton && !onPanel)
            {
                into.Clear();
                onPanel = true;
            }

            if (panelButton == onPanel && (onPanel || !panelsOnly))
            {
                into.Add(new FocusTarget(candidate, point));
            }
        }

        ScreenOrder.Sort(into, RowShare * scene.ScreenSize.Y);
    }

    private static bool Answers(ButtonHover hover) => !hover.Disabled && (!hover.playOnly || GameLoop.gameState == GameStates.Play);

    /// <summary>A button on a panel's card, directly or in a row of the card's, such as a volume row.</summary>
    private static bool IsOnPanel(GameObject button)
    {
        for (var above = button.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.GameObject.GetComponent<Panel>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}

using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Autoplay;
using Tricube.Game.Core;
using Tricube.Game.Frontend;

namespace Tricube.Game.Controls;

/// <summary>
/// The focus ring in play, for the keyboard and the gamepad: a focus key shows it and moves it over the cubes a
/// press can reach and the watch; Pick presses what it is on, as a click would. It follows its cube while that
/// stays in reach and goes to the nearest target when it does not; a pause, or the mouse or a finger, puts it away.
/// A pause while the ring is up hands the keys to the panel's buttons.
/// </summary>
public sealed class CubeFocus : Behaviour
{
    private readonly List<FocusTarget> targets = [];
    private readonly PointerActivity pointer = new();
    private GameObject? focused;
    private Vector2 lastPoint;
    private CubeVisual? face;
    private ButtonHover? button;
    private MenuFocus? panelFocus;

    /// <summary>The cube or the watch under the ring; null while the ring is away.</summary>
    public GameObject? Focused => focused;

    protected override void OnStart() => panelFocus = Scene.Find(nameof(MenuFocus))?.GetComponent<MenuFocus>();

    protected override void OnUpdate()
    {
        var pointerUsed = pointer.Used(Input);
        if (GameLoop.gameState != GameStates.Play && focused is not null && !pointerUsed)
        {
            panelFocus?.ShowSoon();
        }

        if (GameLoop.gameState != GameStates.Play || pointerUsed)
        {
            Show(null);
        }

        if (GameLoop.gameState != GameStates.Play)
        {
            return;
        }

        if (focused is not null)
        {
            Follow();
        }

        var step = PlayerCommands.BoardFocus(Input);
        if (step != FocusStep.None)
        {
            BoardFocusTargets.Collect(Scene, targets);
            var from = focused is null ? -1 : ScreenOrder.IndexOf(targets, focused);
            Show(ScreenOrder.Step(targets, from, step));
        }

        if (focused is not null && PlayerCommands.Pick(Input))
        {
            focused.SendPress();
            focused.SendRelease();
        }
    }

    /// <summary>Keeps to the focused target while a press still reaches it, or moves to the one nearest where it was.</summary>
    private void Follow()
    {
        if (ScreenReach.TryPointOf(Scene, focused!, out var point))
        {
            lastPoint = point;
            return;
        }

        BoardFocusTargets.Collect(Scene, targets);
        Show(ScreenOrder.Nearest(targets, lastPoint));
    }

    private void Show(int index) => Show(index >= 0 ? targets[index] : null);

    private void Show(FocusTarget? target)
    {
        var next = target?.Object;
        if (next == focused)
        {
            return;
        }

        face?.Focused = false;
        button?.Focused = false;
        (focused, face, button) = (next, null, null);
        if (target is { } shown)
        {
            lastPoint = shown.Point;
            face = shown.Object.GetComponent<SelectCube>() is null ? null : CubeFace.Of(shown.Object);
            button = face is null ? shown.Object.GetComponent<ButtonHover>() : null;
        }

        face?.Focused = true;
        button?.Focused = true;
    }
}

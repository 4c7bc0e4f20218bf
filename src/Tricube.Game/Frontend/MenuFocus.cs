using Tricube.Engine.Objects;
using Tricube.Game.Controls;

namespace Tricube.Game.Frontend;

/// <summary>
/// The keyboard's and gamepad's focus over a screen's buttons: a focus key shows it on the first button in reading
/// order (a panel's first when a panel is open; a question that loses something, on its safe answer) and moves it (a step down from a button beside a row's end reaches the row below); Pick presses the button as a click
/// would, and while the focus is away it only shows the focus, so that Enter is never lost in silence. A button that
/// can no longer be pressed hands the focus to the first one that can; the mouse or a finger puts it away. A player
/// who was using the keys elsewhere on the screen (the cube ring) finds it on the first button of the panel that opens.
/// </summary>
public sealed class MenuFocus : Behaviour
{
    /// <summary>Only an open panel's buttons take the focus, as on the play screen, where the keys move the cube ring otherwise.</summary>
    public bool panelsOnly;

    private readonly List<FocusTarget> targets = [];
    private readonly PointerActivity pointer = new();
    private ButtonHover? focused;
    private bool showSoon;

    /// <summary>The button under the focus; null while the focus is away.</summary>
    public GameObject? Focused => focused?.GameObject;

    /// <summary>Shows the focus on the first button as soon as there is one, unless the mouse or a finger is used first.</summary>
    public void ShowSoon() => showSoon = true;

    protected override void OnUpdate()
    {
        if (pointer.Used(Input))
        {
            Show(null);
            showSoon = false;
        }

        var step = PlayerCommands.MenuFocus(Input);
        var pick = PlayerCommands.Pick(Input);
        var wasAway = focused is null;
        if (wasAway && step == FocusStep.None && !showSoon && !pick)
        {
            return;
        }

        MenuFocusTargets.Collect(Scene, targets, panelsOnly);

        // A focus that has lost its button starts again from the first, as a focus that was away does.
        var from = wasAway ? -1 : ScreenOrder.IndexOf(targets, focused!.GameObject);
        var at = from < 0 ? FirstToFocus() : ScreenOrder.StepOverButtons(targets, from, step);
        showSoon &= at < 0;
        Show(at >= 0 ? targets[at].Object.GetComponent<ButtonHover>() : null);
        if (!wasAway && focused is not null && pick)
        {
            focused.ShowPressed();
            focused.GameObject.SendPress();
            focused.GameObject.SendRelease();
        }
    }

    /// <summary>The button marked to be focused first, else the first in reading order; −1 with none.</summary>
    private int FirstToFocus()
    {
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i].Object.GetComponent<ButtonHover>() is { focusFirst: true })
            {
                return i;
            }
        }

        return targets.Count > 0 ? 0 : -1;
    }

    private void Show(ButtonHover? next)
    {
        if (next == focused)
        {
            return;
        }

        focused?.Focused = false;
        focused = next;
        focused?.Focused = true;
    }
}

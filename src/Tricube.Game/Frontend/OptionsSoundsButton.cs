/*
 * On release the base class flips MenuLoop.sounds, rewrites this caption, then stores 1 or 0.
 */
using Tricube.Engine.Visuals;

namespace Tricube.Game.Frontend;

/// <summary>The main menu options panel's sounds toggle.</summary>
public sealed class OptionsSoundsButton : SoundsToggle
{
    public TextLabel? osGUI;

    protected override bool Sounds { get => MenuLoop.sounds; set => MenuLoop.sounds = value; }

    /// <summary>
    /// Runs after the flag has flipped; does nothing without a label.
    /// </summary>
    protected override void ShowCaption() => osGUI?.Text = MenuCaptionText.Current(MenuCaption.OptionsSounds);
}

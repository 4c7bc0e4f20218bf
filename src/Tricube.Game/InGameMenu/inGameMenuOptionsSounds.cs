/*
 * Binds the shared sounds toggle to GameLoop.sounds; the main menu's toggle flips MenuLoop.sounds
 * but stores under the same key.
 */
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;

namespace Tricube.Game.InGameMenu;

/// <summary>The in-game options panel's sounds toggle.</summary>
public sealed class inGameMenuOptionsSounds : SoundsToggle
{
    public TextLabel? osst;

    protected override bool Sounds { get => GameLoop.sounds; set => GameLoop.sounds = value; }

    /// <summary>
    /// Called once the flag is flipped, before it is stored.
    /// </summary>
    protected override void ShowCaption() => osst?.Text = GameCaptionText.Current(GameCaption.OptionsSounds);
}

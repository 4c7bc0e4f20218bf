/*
 * Binds the shared music toggle to the static MenuLoop.music flag and the omGUI label.
 */
using Tricube.Engine.Visuals;

namespace Tricube.Game.Frontend;

/// <summary>The main menu options panel's music toggle.</summary>
public sealed class OptionsMusicButton : MusicToggle
{
    public TextLabel? omGUI;

    protected override bool Music { get => MenuLoop.music; set => MenuLoop.music = value; }

    /// <summary>
    /// With no label set, the caption text is not even looked up.
    /// </summary>
    protected override void ShowCaption() => omGUI?.Text = MenuCaptionText.Current(MenuCaption.OptionsMusic);
}

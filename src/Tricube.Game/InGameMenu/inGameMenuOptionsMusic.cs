/*
 * Binds the shared music toggle to GameLoop.music, a separate flag from the main menu's
 * MenuLoop.music.
 */
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;

namespace Tricube.Game.InGameMenu;

/// <summary>The in-game options panel's music toggle.</summary>
public sealed class inGameMenuOptionsMusic : MusicToggle
{
    public TextLabel? ombt;

    protected override bool Music { get => GameLoop.music; set => GameLoop.music = value; }

    /// <summary>
    /// A null label skips both the text lookup and the write.
    /// </summary>
    protected override void ShowCaption() => ombt?.Text = GameCaptionText.Current(GameCaption.OptionsMusic);
}

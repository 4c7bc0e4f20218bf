using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.InGameMenu;

/// <summary>Writes a row of the in-game text table, in the current language, into a toggle's caption.</summary>
public static class ToggleCaption
{
    public static void Show(TextLabel? caption, int key)
    {
        if (caption is not null)
        {
            caption.Text = TextTables.Entry(GameLoop.localizedText, key, GameLoop.language);
        }
    }
}

using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.InGameMenu;

/// <summary>The failed panel's line saying why the level was lost, in the game's language.</summary>
public sealed class FailedReason : Behaviour
{
    public TextLabel? reasonGUI;

    private int writtenLanguage = -1;

    protected override void OnUpdate()
    {
        var language = GameLoop.language;
        if (reasonGUI is null || language == writtenLanguage)
        {
            return;
        }

        writtenLanguage = language;
        LocalizedCaption.Write(reasonGUI, TallyTexts.Text(TallyTexts.ContainersFull, language), language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
    }
}

using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Game.LevelSelect;

/// <summary>The level select screen's way back: to the main menu, on a press or on the back key.</summary>
public sealed class BackToMenuButton : Behaviour
{
    public TextLabel? backGUI;

    protected override void OnStart()
    {
        if (backGUI is not null)
        {
            var language = StoredLanguage.Read(Store);
            LocalizedCaption.Write(backGUI, BackToMenuTexts.Caption[language], language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
        }
    }

    protected override void OnUpdate()
    {
        if (PlayerCommands.BackPressed(Input))
        {
            OnPress();
        }
    }

    protected override void OnPress() => LoadingHop.ClearAndGo(Scene, SceneNames.MainMenu);
}

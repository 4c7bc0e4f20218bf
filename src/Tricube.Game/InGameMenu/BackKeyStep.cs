using Tricube.Engine.Scenes;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.InGameMenu;

/// <summary>
/// What the back key does on a shown in-game panel: the pause panel resumes play, the options and quit panels go
/// back to the pause panel, and a result panel leaves for the main menu as its quit button does.
/// </summary>
public static class BackKeyStep
{
    public static void Take(IScene scene)
    {
        switch (GameLoop.inGameMenuState)
        {
            case MenuStates.Main:
                Slot.ResumeDropTimer(scene.Time.TimeSinceSceneLoad);
                GameLoop.gameState = GameStates.Play;
                break;
            case MenuStates.Options or MenuStates.Quit:
                GameLoop.inGameMenuState = MenuStates.Main;
                break;
            case MenuStates.Success or MenuStates.LastLevelDone or MenuStates.Failed:
                LoadingHop.ClearAndGo(scene, SceneNames.MainMenu);
                break;
        }
    }
}

using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.InGameMenu;

/// <summary>The quit panel's quit button: play and its drop timer are set back to their running form, then to the main menu.</summary>
public sealed class InGameMenuQuitQuit : Behaviour
{
    protected override void OnPress()
    {
        GameLoop.inGameMenuState = MenuStates.Main;
        GameLoop.gameState = GameStates.Play;
        Slot.ResumeDropTimer(Time.TimeSinceSceneLoad);
        LoadingHop.ClearAndGo(Scene, SceneNames.MainMenu);
    }
}

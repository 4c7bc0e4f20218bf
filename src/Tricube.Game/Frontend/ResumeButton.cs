using Tricube.Engine.Objects;
using Tricube.Game.Scenes;

namespace Tricube.Game.Frontend;

/// <summary>
/// The main menu's resume button, on press: on to the level select screen once the first level has a best score at
/// the stored difficulty. Without such a game it looks disabled.
/// </summary>
public sealed class ResumeButton : Behaviour
{
    protected override void OnStart() => GameObject.GetComponent<ButtonHover>()?.Disabled = !SavedGame.Exists(Store);

    protected override void OnPress()
    {
        if (MenuLoop.mainMenuState != MainMenuStates.Idle || !SavedGame.Exists(Store))
        {
            return;
        }

        LoadingHop.ClearAndGo(Scene, SceneNames.LevelSelect);
    }
}

using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Frontend;

/// <summary>The main menu's resume button, on press: on to the level select screen once the first level has a best score at the stored difficulty.</summary>
public sealed class ResumeButton : Behaviour
{
    protected override void OnPress()
    {
        if (MenuLoop.mainMenuState != MainMenuStates.Idle
            || !DifficultyKeys.TryGet(Store.GetString(StoreKeys.Difficulty), out var keys)
            || StoredScores.Best(Store, keys, 0) == 0)
        {
            return;
        }

        LoadingHop.ClearAndGo(Scene, SceneNames.LevelSelect);
    }
}

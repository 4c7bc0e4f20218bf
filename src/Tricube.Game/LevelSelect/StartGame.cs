using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.LevelSelect;

/// <summary>
/// The start button, on press: the chosen level is stored and the loading hop opens the game. A press before the
/// screen's controller has started would store the last visit's level, so it waits for that start.
/// </summary>
public sealed class StartGame : Behaviour
{
    protected override void OnPress()
    {
        if (!LevelSelectLoop.HasStarted)
        {
            return;
        }

        Store.SetInt(StoreKeys.SelectedLevel, LevelSelectLoop.selectedLevel);
        Store.SetString(StoreKeys.Scene, SceneNames.Game);
        Runtime.LoadScene(SceneNames.Loading);
    }
}

using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.LevelSelect;

/// <summary>The start button, on press: the chosen level is stored and the loading hop opens the game.</summary>
public sealed class StartGame : Behaviour
{
    protected override void OnPress()
    {
        Store.SetInt(StoreKeys.SelectedLevel, LevelSelectLoop.selectedLevel);
        LoadingHop.Go(Scene, SceneNames.Game);
    }
}

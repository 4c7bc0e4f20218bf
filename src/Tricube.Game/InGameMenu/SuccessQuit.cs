using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.InGameMenu;

/// <summary>The success panel's quit button: to the main menu.</summary>
public sealed class SuccessQuit : Behaviour
{
    protected override void OnPress()
    {
        DeleteAllGameObjects.Del(Scene);
        Store.SetString(StoreKeys.Scene, SceneNames.MainMenu);
        Scene.LoadScene(SceneNames.Loading);
    }
}

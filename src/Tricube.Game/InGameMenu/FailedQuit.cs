using Tricube.Engine.Objects;
using Tricube.Game.Scenes;

namespace Tricube.Game.InGameMenu;

/// <summary>The failed panel's quit button: to the main menu.</summary>
public sealed class FailedQuit : Behaviour
{
    protected override void OnPress() => LoadingHop.ClearAndGo(Scene, SceneNames.MainMenu);
}

using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.InGameMenu;

/// <summary>The pause panel's quit button: asks whether to quit.</summary>
public sealed class InGameMenuQuit : Behaviour
{
    protected override void OnPress()
    {
        if (GameLoop.gameState == GameStates.Paused)
        {
            GameLoop.inGameMenuState = MenuStates.Quit;
        }
    }
}

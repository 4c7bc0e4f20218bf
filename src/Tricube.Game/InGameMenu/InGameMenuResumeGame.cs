using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.InGameMenu;

/// <summary>The pause panel's resume button: the pause stops counting toward the next drop, and play goes on.</summary>
public sealed class InGameMenuResumeGame : Behaviour
{
    protected override void OnPress()
    {
        if (GameLoop.gameState == GameStates.Paused)
        {
            Slot.ResumeDropTimer(Time.TimeSinceSceneLoad);
            GameLoop.gameState = GameStates.Play;
        }
    }
}

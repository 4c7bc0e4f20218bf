using Tricube.Engine.Objects;
using Tricube.Game.Controls;
using Tricube.Game.Scenes;

namespace Tricube.Game.Frontend;

/// <summary>The help screen's continue button: on to the level select screen, on a press or on the back key.</summary>
public sealed class Continue : Behaviour
{
    protected override void OnUpdate()
    {
        if (PlayerCommands.BackPressed(Input))
        {
            OnPress();
        }
    }

    protected override void OnPress() => LoadingHop.ClearAndGo(Scene, SceneNames.LevelSelect);
}

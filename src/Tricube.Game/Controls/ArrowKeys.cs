using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Controls;

/// <summary>
/// The keyboard's arrow keys (and a gamepad's right stick and shoulders) make the four steps, under the arrow
/// buttons' rule: only during play. R (or Select) brings the block back to the pose it started in.
/// </summary>
public sealed class ArrowKeys : Behaviour
{
    protected override void OnUpdate()
    {
        if (GameLoop.gameState != GameStates.Play)
        {
            return;
        }

        if (PlayerCommands.TurnLeft(Input))
        {
            MainObjectArrow.LeftStep();
        }

        if (PlayerCommands.TurnRight(Input))
        {
            MainObjectArrow.RightStep();
        }

        if (PlayerCommands.TurnUp(Input))
        {
            MainObjectArrow.UpStep();
        }

        if (PlayerCommands.TurnDown(Input))
        {
            MainObjectArrow.DownStep();
        }

        if (PlayerCommands.ResetPose(Input))
        {
            MainObjectArrow.ResetStatics();
        }
    }
}

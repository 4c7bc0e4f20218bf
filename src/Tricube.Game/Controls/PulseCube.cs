using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Controls;

/// <summary>Makes a selected cube breathe between 0.92 and 1.0 of its size while the game is played.</summary>
public sealed class PulseCube : Behaviour
{
    public int pulse = -1;

    protected override void OnUpdate()
    {
        if (GameLoop.gameState != GameStates.Play)
        {
            return;
        }

        var x = Transform.LocalScale.X;

        // In double on purpose: a scale that reads 0.92f lies just above 0.92 and keeps shrinking.
        if ((double)x <= 0.92)
        {
            pulse = 1;
        }

        if (x >= 1.0f)
        {
            pulse = -1;
        }

        var size = x + (Time.DeltaTime * pulse);
        Transform.LocalScale = new Vector3(size, size, size);
    }
}

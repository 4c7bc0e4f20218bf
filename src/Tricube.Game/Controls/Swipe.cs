/*
 * Gathers one finger's drag over several frames: touching down stores the start, each move updates
 * the end, and lifting turns the difference into arrow steps if the game is in play, then clears
 * the state.
 */
using System.Numerics;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Controls;

/// <summary>A one-finger drag makes the arrows' steps: sideways past 30 pixels, up or down past 60.</summary>
public sealed class Swipe : Behaviour
{
    public static bool isSwipe;

    public int minPix = 30;
    public Vector2 startPos;
    public Vector2 endPos;

    internal static void ResetStatics() => isSwipe = false;

    protected override void OnUpdate()
    {
        if (Input.TouchCount != 1)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            startPos = touch.Position;
        }

        if (touch.Phase == TouchPhase.Moved)
        {
            isSwipe = true;
            endPos = touch.Position;
        }

        if (touch.Phase != TouchPhase.Ended)
        {
            return;
        }

        // A tap that never moved leaves endPos at zero, so without isSwipe a tap at (400, 300)
        // would count as a drag of (-400, -300).
        if (GameLoop.gameState == GameStates.Play && isSwipe)
        {
            MakeSteps(endPos - startPos);
        }

        startPos = Vector2.Zero;
        endPos = Vector2.Zero;
        isSwipe = false;
    }

    /// <summary>
    /// The axes are tested separately, so a drag of (40, 70) steps right and then up; exactly 30
    /// across or 60 up does nothing.
    /// </summary>
    private void MakeSteps(Vector2 drag)
    {
        if (drag.X > minPix)
        {
            MainObjectArrow.RightStep();
        }

        if (drag.X < -minPix)
        {
            MainObjectArrow.LeftStep();
        }

        if (drag.Y > 2 * minPix)
        {
            MainObjectArrow.UpStep();
        }

        if (drag.Y < -2 * minPix)
        {
            MainObjectArrow.DownStep();
        }
    }
}

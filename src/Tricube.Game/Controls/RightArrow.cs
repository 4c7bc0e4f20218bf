namespace Tricube.Game.Controls;

/// <summary>The arrow button that turns the block a quarter to the right.</summary>
public sealed class RightArrow : ArrowButton
{
    protected override void Step() => MainObjectArrow.RightStep();
}

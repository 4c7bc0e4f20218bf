namespace Tricube.Game.Controls;

/// <summary>The arrow button that turns the block a quarter to the left.</summary>
public sealed class LeftArrow : ArrowButton
{
    protected override void Step() => MainObjectArrow.LeftStep();
}

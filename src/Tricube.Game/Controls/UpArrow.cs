namespace Tricube.Game.Controls;

/// <summary>The arrow button that rolls the block up, or back to level.</summary>
public sealed class UpArrow : ArrowButton
{
    protected override void Step() => MainObjectArrow.UpStep();
}

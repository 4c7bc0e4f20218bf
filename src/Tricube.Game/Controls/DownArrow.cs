namespace Tricube.Game.Controls;

/// <summary>The arrow button that rolls the block down, or back to level.</summary>
public sealed class DownArrow : ArrowButton
{
    protected override void Step() => MainObjectArrow.DownStep();
}

using Tricube.Engine.Objects;

namespace Tricube.Game.Tests.Controls;

/// <summary>Counts the presses and releases its object gets.</summary>
internal sealed class PressCounter : Behaviour
{
    public int Presses { get; private set; }

    public int Releases { get; private set; }

    protected override void OnPress() => Presses++;

    protected override void OnRelease() => Releases++;
}

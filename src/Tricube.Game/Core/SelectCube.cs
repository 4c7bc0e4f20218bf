using Tricube.Engine.Objects;

namespace Tricube.Game.Core;

/// <summary>A cube's tap: picks it, and three alike vanish.</summary>
public sealed class SelectCube : Behaviour
{
}

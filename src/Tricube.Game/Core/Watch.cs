using Tricube.Engine.Objects;

namespace Tricube.Game.Core;

/// <summary>The watch button: the next container cube drops at once.</summary>
public sealed class Watch : Behaviour
{
}

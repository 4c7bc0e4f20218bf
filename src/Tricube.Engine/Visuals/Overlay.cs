using Tricube.Engine.Objects;

namespace Tricube.Engine.Visuals;

/// <summary>
/// Lays the object's cards and captions, and those of everything under it, over the world: no cube
/// hides them, however near the camera it comes.
/// </summary>
public sealed class Overlay : Component
{
}

using Tricube.Engine.Objects;

namespace Tricube.Engine.Visuals;

public sealed class ParticleEffect : Component
{
    internal bool ReadyToDestroy => false;

    internal void Advance(float seconds)
    {
    }
}

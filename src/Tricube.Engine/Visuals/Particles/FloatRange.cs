using Tricube.Engine.Timing;

namespace Tricube.Engine.Visuals.Particles;

/// <summary>A range each particle draws one value from when it is emitted.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value)
        : this(value, value)
    {
    }

    internal float Sample(GameRandom random) => random.Range(Min, Max);
}

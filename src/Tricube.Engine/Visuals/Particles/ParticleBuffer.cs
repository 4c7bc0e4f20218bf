using System.Numerics;

namespace Tricube.Engine.Visuals.Particles;

/// <summary>Live particles packed at the front of a fixed-capacity array, in the order they were emitted.</summary>
internal sealed class ParticleBuffer(int capacity)
{
    private Particle[] items = new Particle[capacity];

    public int Count { get; private set; }

    public int Capacity => items.Length;

    public bool IsFull => Count == items.Length;

    public ReadOnlySpan<Particle> Live => items.AsSpan(0, Count);

    /// <summary>Changes the capacity, keeping the oldest particles that fit.</summary>
    public void Resize(int newCapacity)
    {
        if (newCapacity == items.Length)
        {
            return;
        }

        var resized = new Particle[newCapacity];
        Count = Math.Min(Count, newCapacity);
        items.AsSpan(0, Count).CopyTo(resized);
        items = resized;
    }

    /// <summary>Adds the particle unless the buffer is full.</summary>
    public void Add(in Particle particle)
    {
        if (!IsFull)
        {
            items[Count++] = particle;
        }
    }

    public void Clear() => Count = 0;

    /// <summary>Moves every particle on, drops the expired ones and brings the rest's look up to date.</summary>
    public void Advance(float seconds, Vector3 gravity, float drag, in ParticleLook look)
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref items[i];
            particle.Move(seconds, gravity, drag);
            if (particle.HasExpired)
            {
                continue;
            }

            look.Apply(ref particle);
            if (kept != i)
            {
                items[kept] = particle;
            }

            kept++;
        }

        Count = kept;
    }
}

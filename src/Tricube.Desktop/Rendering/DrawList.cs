using Tricube.Engine.Objects;

namespace Tricube.Desktop.Rendering;

/// <summary>The see-through things of a frame, drawn back to front; at one depth, cards go under particles and text.</summary>
internal sealed class DrawList
{
    private Entry[] entries = new Entry[256];

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(entries, 0, Count);
        Count = 0;
    }

    public void Add(Component component, DrawLayer layer, float depth)
    {
        if (Count == entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
        }

        entries[Count] = new Entry(component, layer, depth, Count);
        Count++;
    }

    /// <summary>Sorts farthest first and hands out the components in that order.</summary>
    public ReadOnlySpan<Entry> BackToFront()
    {
        var span = entries.AsSpan(0, Count);
        span.Sort(default(FarthestFirst));
        return span;
    }

    public readonly record struct Entry(Component Component, DrawLayer Layer, float Depth, int Order);

    private readonly struct FarthestFirst : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            var byDepth = b.Depth.CompareTo(a.Depth);
            if (byDepth != 0)
            {
                return byDepth;
            }

            var byLayer = a.Layer.CompareTo(b.Layer);
            return byLayer != 0 ? byLayer : a.Order.CompareTo(b.Order);
        }
    }
}

internal enum DrawLayer
{
    Panel,
    Particles,
    Text,
}

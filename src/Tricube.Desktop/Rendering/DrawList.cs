using Tricube.Engine.Objects;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// The see-through things of a frame, drawn back to front; at one depth, cards go under particles and
/// particles under text, and otherwise the order they were added in holds.
/// </summary>
internal sealed class DrawList
{
    private const int OrderBits = 28;

    private ulong[] keys = new ulong[256];
    private Component[] items = new Component[256];

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(Component component, DrawLayer layer, float depth)
    {
        if (Count == keys.Length)
        {
            Array.Resize(ref keys, keys.Length * 2);
            Array.Resize(ref items, items.Length * 2);
        }

        keys[Count] = SortKey(depth, layer, Count);
        items[Count] = component;
        Count++;
    }

    /// <summary>Sorts farthest first and hands out the components in that order.</summary>
    public ReadOnlySpan<Component> BackToFront()
    {
        // Keys of a primitive type sort without a comparer object, so nothing is allocated.
        Array.Sort(keys, items, 0, Count);
        return items.AsSpan(0, Count);
    }

    /// <summary>Farther first (the depth's bits flipped so that they sort as unsigned numbers), then the layer, then the order added.</summary>
    public static ulong SortKey(float depth, DrawLayer layer, int order)
    {
        var bits = BitConverter.SingleToUInt32Bits(-depth);
        var sortable = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ((ulong)sortable << 32) | ((ulong)layer << OrderBits) | ((ulong)order & ((1UL << OrderBits) - 1));
    }
}

internal enum DrawLayer
{
    Panel,
    Particles,
    Text,
}

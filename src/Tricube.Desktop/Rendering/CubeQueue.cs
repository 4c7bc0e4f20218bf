using System.Numerics;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// A frame's cubes, drawn nearest first: the faces of cubes further back then fail the depth test before their
/// pixels are shaded, which saves most of the block's fill.
/// </summary>
internal sealed class CubeQueue
{
    private float[] depths = new float[256];
    private int[] order = new int[256];
    private Matrix4x4[] worlds = new Matrix4x4[256];
    private UvRect[] pictures = new UvRect[256];
    private CubeLook[] looks = new CubeLook[256];
    private int count;

    public void Add(in Matrix4x4 world, in UvRect picture, CubeLook look, float depth)
    {
        if (count == depths.Length)
        {
            Array.Resize(ref depths, count * 2);
            Array.Resize(ref order, count * 2);
            Array.Resize(ref worlds, count * 2);
            Array.Resize(ref pictures, count * 2);
            Array.Resize(ref looks, count * 2);
        }

        depths[count] = depth;
        order[count] = count;
        worlds[count] = world;
        pictures[count] = picture;
        looks[count] = look;
        count++;
    }

    /// <summary>Pushes every cube into the open picture batch, nearest first, and empties the queue; <paramref name="white"/> is the batch texture's plain cell.</summary>
    public void DrawNearestFirst(in UvRect white, in ViewState view)
    {
        // Keys of a primitive type sort without a comparer object, so nothing is allocated.
        Array.Sort(depths, order, 0, count);
        for (var i = 0; i < count; i++)
        {
            var at = order[i];
            CubeDrawer.Draw(worlds[at], pictures[at], looks[at], white, view);
        }

        count = 0;
    }
}

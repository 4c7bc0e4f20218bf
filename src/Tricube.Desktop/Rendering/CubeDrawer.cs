using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Draws cubes as six picture quads under their full world transform, with the faces turned away from
/// the camera left out and each face shaded by how squarely it faces the light.
/// </summary>
internal static class CubeDrawer
{
    private const float Ambient = 0.5f;
    private const float Diffuse = 0.55f;

    /// <summary>Outward normal and picture-up of each face in cube space; the picture's right is normal × up.</summary>
    private static readonly (Vector3 Normal, Vector3 Up)[] Faces =
    [
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitZ),
    ];

    /// <summary>Pushes one cube into the open picture batch.</summary>
    public static void Draw(in Matrix4x4 world, in UvRect picture, in ViewState view)
    {
        var center = world.Translation;
        foreach (var (normal, up) in Faces)
        {
            var right = Vector3.Cross(normal, up);
            var faceCenter = Vector3.Transform(normal * 0.5f, world);
            var outward = faceCenter - center;
            if (Vector3.Dot(outward, view.Position - faceCenter) <= 0f || outward.LengthSquared() < 1e-12f)
            {
                continue;
            }

            QuadBatch.Color(Shade(Vector3.Normalize(outward), view));
            QuadBatch.Quad(
                Vector3.Transform((normal - right + up) * 0.5f, world),
                Vector3.Transform((normal - right - up) * 0.5f, world),
                Vector3.Transform((normal + right - up) * 0.5f, world),
                Vector3.Transform((normal + right + up) * 0.5f, world),
                picture);
        }
    }

    public static Color32 Shade(Vector3 normal, in ViewState view)
    {
        var light = Math.Clamp(Ambient + (Diffuse * Vector3.Dot(normal, view.TowardLight)), 0f, 1f);
        // Shadowed faces lean a little towards the night sky's blue.
        var level = light * 255f;
        var blue = MathF.Min(255f, level + ((1f - light) * 36f));
        return new Color32((byte)MathF.Round(level), (byte)MathF.Round(level), (byte)MathF.Round(blue));
    }
}

using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Draws cubes as six picture quads under their full world transform, with the faces turned away from
/// the camera left out and each face shaded by how squarely it faces the light. A picked or focused cube
/// comes a little toward the camera. A picked cube's faces brighten and a bright rim rings it; a cube under
/// the pointer brightens a little with a soft rim, a hinted one with a green rim; the keyboard's focus rings a
/// cube in white outside every other rim; a cube behind an open panel is darkened.
/// </summary>
internal static class CubeDrawer
{
    private const float Ambient = 0.5f;
    private const float Diffuse = 0.55f;

    /// <summary>How far a picked cube comes toward the camera, in its own edges.</summary>
    private const float LiftShare = 0.3f;

    // A rim is the far side of a larger copy of the cube: it shows only around the cube's outline. The picked
    // cube's bright rim has a dark edge, to part it from the ivory of the cubes around it.
    private const float MarkRimScale = 1.16f;
    private const float MarkEdgeScale = 1.25f;
    private const float HoverRimScale = 1.1f;

    // A hinted cube's green rim, and the focus ring outside every other rim: white with a dark edge, so it
    // reads on the ivory cubes, the night sky and a picked cube's gold alike.
    private const float HintRimScale = 1.18f;
    private const float FocusRimScale = 1.32f;
    private const float FocusEdgeScale = 1.4f;

    // Shares of the light a face lacks that a picked or hovered cube gets back.
    private const float MarkBrightening = 0.7f;
    private const float HoverBrightening = 0.3f;

    private static readonly Color32 MarkRim = new(255, 224, 136);
    private static readonly Color32 MarkEdge = new(44, 30, 72);
    private static readonly Color32 HoverRim = new(140, 156, 220);
    private static readonly Color32 HintRim = new(96, 226, 140);
    private static readonly Color32 FocusRim = new(250, 252, 255);
    private static readonly Color32 FocusEdge = new(20, 120, 200);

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

    /// <summary>Where a cube of that look is drawn: a picked or focused one a little nearer the camera, so that it shows over its neighbours.</summary>
    public static Matrix4x4 Placed(Matrix4x4 world, CubeLook look, in ViewState view)
    {
        if (!look.Has(CubeLook.Marked | CubeLook.Focused))
        {
            return world;
        }

        var centre = world.Translation;
        var toCamera = view.Position - centre;
        var edge = new Vector3(world.M11, world.M12, world.M13).Length();
        if (toCamera.LengthSquared() > 1e-12f)
        {
            world.Translation = centre + (Vector3.Normalize(toCamera) * (edge * LiftShare));
        }

        return world;
    }

    /// <summary>Pushes one cube into the open picture batch; <paramref name="white"/> is the batch texture's plain cell.</summary>
    public static void Draw(in Matrix4x4 world, in UvRect picture, CubeLook look, in UvRect white, in ViewState view)
    {
        var brightening = look.Has(CubeLook.Marked) ? MarkBrightening : look.Has(CubeLook.Hovered | CubeLook.Focused | CubeLook.Hinted) ? HoverBrightening : 0f;
        var dimmed = look.Has(CubeLook.Dimmed);
        foreach (var (normal, up) in Faces)
        {
            if (Side(world, normal, view, out var outward) > 0)
            {
                QuadBatch.Color(Darkened(Shade(outward, view, brightening), dimmed));
                Face(world, normal, up, picture);
            }
        }

        if (look.Has(CubeLook.Marked))
        {
            Rim(world, MarkRimScale, Darkened(MarkRim, dimmed), white, view);
            Rim(world, MarkEdgeScale, Darkened(MarkEdge, dimmed), white, view);
        }
        else if (look.Has(CubeLook.Hinted))
        {
            Rim(world, HintRimScale, Darkened(HintRim, dimmed), white, view);
        }
        else if (look.Has(CubeLook.Hovered))
        {
            Rim(world, HoverRimScale, Darkened(HoverRim, dimmed), white, view);
        }

        if (look.Has(CubeLook.Focused))
        {
            Rim(world, FocusRimScale, Darkened(FocusRim, dimmed), white, view);
            Rim(world, FocusEdgeScale, Darkened(FocusEdge, dimmed), white, view);
        }
    }

    /// <summary>A face's colour, its missing light made up by <paramref name="brightening"/> (0 none, 1 all).</summary>
    private static Color32 Shade(Vector3 normal, in ViewState view, float brightening)
    {
        var light = Math.Clamp(Ambient + (Diffuse * Vector3.Dot(normal, view.TowardLight)), 0f, 1f);
        light += (1f - light) * brightening;

        // Shadowed faces lean a little towards the night sky's blue.
        var level = light * 255f;
        var blue = MathF.Min(255f, level + ((1f - light) * 36f));
        return new Color32((byte)MathF.Round(level), (byte)MathF.Round(level), (byte)MathF.Round(blue));
    }

    /// <summary>A colour as it shows behind an open panel: much darker, a little bluer.</summary>
    private static Color32 Darkened(Color32 color, bool dimmed) => dimmed
        ? new Color32((byte)(color.R * 0.36f), (byte)(color.G * 0.36f), (byte)MathF.Min(255f, (color.B * 0.4f) + 10f), color.A)
        : color;

    /// <summary>The far faces of the cube grown about its centre, in one colour: around the cube they show as a band.</summary>
    private static void Rim(in Matrix4x4 world, float scale, Color32 color, in UvRect white, in ViewState view)
    {
        var grown = Matrix4x4.CreateScale(scale) * world;
        QuadBatch.Color(color);
        foreach (var (normal, up) in Faces)
        {
            if (Side(grown, normal, view, out _) < 0)
            {
                Face(grown, normal, up, white);
            }
        }
    }

    /// <summary>1 when the face is turned toward the camera, −1 when away, 0 when it has no size; with its outward direction in the world.</summary>
    private static int Side(in Matrix4x4 world, Vector3 normal, in ViewState view, out Vector3 outward)
    {
        var faceCenter = Vector3.Transform(normal * 0.5f, world);
        outward = faceCenter - world.Translation;
        if (outward.LengthSquared() < 1e-12f)
        {
            return 0;
        }

        outward = Vector3.Normalize(outward);
        return Vector3.Dot(outward, view.Position - faceCenter) > 0f ? 1 : -1;
    }

    private static void Face(in Matrix4x4 world, Vector3 normal, Vector3 up, in UvRect uv)
    {
        var right = Vector3.Cross(normal, up);
        QuadBatch.Quad(
            Vector3.Transform((normal - right + up) * 0.5f, world),
            Vector3.Transform((normal - right - up) * 0.5f, world),
            Vector3.Transform((normal + right - up) * 0.5f, world),
            Vector3.Transform((normal + right + up) * 0.5f, world),
            uv);
    }
}

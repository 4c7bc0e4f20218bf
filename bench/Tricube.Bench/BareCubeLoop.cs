/*
 * Copies a scene's cubes into a fixed list of transforms, loads one texture and material per game
 * picture, and redraws the list with one DrawMesh call per cube. The constructor does all the
 * reading of the scene, so Draw repeats the same picture even if the scene is stepped later. The
 * mesh and textures live on the GPU: build this after the window opens and dispose it before the
 * window closes.
 */
using System.Numerics;
using Raylib_cs;
using Tricube.Desktop.Rendering;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;

namespace Tricube.Bench;

/// <summary>The yardstick: the same cubes drawn the plain Raylib way, one DrawMesh each with its picture's own texture.</summary>
internal sealed class BareCubeLoop : IDisposable
{
    private readonly Mesh cube = Raylib.GenMeshCube(1f, 1f, 1f);
    private readonly Material[] materials;
    private readonly Texture2D[] textures;
    private readonly (Matrix4x4 Transform, int Picture)[] cubes;
    private readonly Camera3D camera;

    public BareCubeLoop(ISceneView scene)
    {
        textures = new Texture2D[GameAssets.PictureCount];
        materials = new Material[GameAssets.PictureCount];
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i] = Upload(GameAssets.Picture(i + 1, TextureCache.PictureSize));
            materials[i] = Raylib.LoadMaterialDefault();
            Raylib.SetMaterialTexture(ref materials[i], MaterialMapIndex.Albedo, textures[i]);
        }

        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        // Multiplying by the z flip on both sides moves a cube at z = 5 to z = -5 but keeps its z
        // scale positive. The transpose turns the row-vector layout of System.Numerics, with
        // translation in the last row, into the column-vector layout DrawMesh takes. Picture 1
        // uses material index 0.
        cubes = [.. scene.Objects
            .SelectMany(static o => o.Components.OfType<CubeVisual>())
            .Select(visual => (Matrix4x4.Transpose(mirror * RaylibSpace.WorldMatrix(visual.Transform) * mirror), visual.Picture - 1))];
        var (position, target, up) = RaylibSpace.CameraPose(scene.MainCamera!);
        camera = new Camera3D(position, target, up, scene.MainCamera!.FieldOfView, CameraProjection.Perspective);
    }

    public int CubeCount => cubes.Length;

    public void Draw()
    {
        Raylib.ClearBackground(new Color(20, 24, 60, 255));
        Raylib.BeginMode3D(camera);
        foreach (var (transform, picture) in cubes)
        {
            Raylib.DrawMesh(cube, materials[picture], transform);
        }

        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var texture in textures)
        {
            Raylib.UnloadTexture(texture);
        }

        Raylib.UnloadMesh(cube);
    }

    private static unsafe Texture2D Upload(RgbaImage picture)
    {
        // The pin need only last for this block, because the upload copies the pixels to the GPU.
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            // Trilinear filtering blends between mipmap levels, so they are generated first.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}

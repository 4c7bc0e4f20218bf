/*
 * Lays out one fixed screen for timing the renderer, with positions, sizes and pictures worked out
 * from loop indexes, so that repeated runs place the same objects. Module registers Build under
 * Name in a catalog; Build places the camera, the block and the captions and leaves the cubes to
 * AddCube. ReportRunner prints the three counts in its report.
 */
using System.Globalization;
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;

namespace Tricube.Bench;

/// <summary>A full play screen for the renderer: 136 block cubes, 10 container cubes and 20 captions, as the game shows them.</summary>
internal static class RenderScene
{
    public const int BlockCubes = 136;
    public const int ContainerCubes = 10;
    public const int Captions = 20;
    public const string Name = "RenderBench";

    public static GameModule Module() => new(new SceneCatalog(Name).Add(Name, Build));

    private static void Build(IScene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 2.5f, 10);
        camera.Transform.Rotation = Rotations.FromEuler(0, 180, 0);
        camera.AddComponent<Camera>().FieldOfView = 50f;

        var block = scene.CreateObject("MainObject");
        block.Transform.Position = new Vector3(0, 1.5f, -12.5f);
        block.Transform.EulerAngles = new Vector3(20, 30, 0);
        for (var i = 0; i < BlockCubes; i++)
        {
            // Fills a 6x6 grid layer by layer in the block's own space, with cubes 2 apart: cube
            // 35 has indexes (5, 5, 0) and lands at (5, 5, -5). The 136 cubes make three full
            // layers of 36 and 28 cubes of a fourth.
            var cell = new Vector3((i % 6) - 2.5f, (i / 6 % 6) - 2.5f, (i / 36) - 2.5f) * 2f;
            AddCube(scene, block, cell, 1.7f, (i % GameAssets.PictureCount) + 1);
        }

        for (var slot = 0; slot < ContainerCubes; slot++)
        {
            var x = slot < 5 ? 9.6f : -9.6f;
            // Two columns of five at heights 6, 4.2, 2.4, 0.6 and -1.2; with no parent, these are
            // world positions.
            AddCube(scene, null, new Vector3(x, 6 - (slot % 5 * 1.8f), -4), 0.8f * 1.7f, slot + 1);
        }

        for (var i = 0; i < Captions; i++)
        {
            var caption = scene.CreateObject("Caption" + i.ToString(CultureInfo.InvariantCulture));
            caption.Transform.Position = new Vector3(6f - (i % 4 * 4f), 7f - (i / 4 * 1.1f), 0.1f);
            caption.Transform.LocalScale = new Vector3(-0.2f, 0.3f, 0);
            var label = caption.AddComponent<TextLabel>();
            label.Text = i % 2 == 0 ? "NEXT LEVEL" : "KÖVETKEZŐ PÁLYA";
            label.CharacterSize = 1.5f;
        }
    }

    private static void AddCube(IScene scene, Engine.Objects.GameObject? parent, Vector3 position, float size, int picture)
    {
        var cube = scene.CreateObject("Tile" + picture.ToString(CultureInfo.InvariantCulture), parent?.Transform);
        cube.Transform.LocalPosition = position;
        cube.Transform.LocalScale = new Vector3(size);
        cube.AddComponent<CubeVisual>().Picture = picture;
    }
}

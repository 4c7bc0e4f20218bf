/*
 * Sets up a small headless scene on which tests can tap cubes and fill containers. Open makes the
 * host, sets the static GameLoop fields, starts the scene, which runs Build, and then runs one
 * frame. Afterwards a test changes the table through PutInSlot, FillSlots and Tap and looks at
 * BlockCubes, Copies or the static game state. GameLoop and Slot hold their state statically, so
 * two tables open at once would share it.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Game.Core;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.Controls;

namespace Tricube.Game.Tests.Core;

/// <summary>
/// A small table to match on: the game's camera, picture templates, a block of given pictures, the sound
/// sources and the real containers, watch and effects; the game state set as play would have it.
/// </summary>
internal sealed class MatchTable : IDisposable
{
    public const int TemplateCount = 6;

    private MatchTable(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public GameObject Block => Host.Find("MainObject")!;

    public GameObject Watch => Host.Find(GameSceneContainers.WatchName)!;

    /// <summary>The block's cubes in the order they were built, live or not.</summary>
    public List<GameObject> BlockCubes { get; } = [];

    public float Now => Runtime.Time.TimeSinceSceneLoad;

    public static MatchTable Open(int[] blockPictures, Vector2? screenSize = null)
    {
        MatchTable? table = null;
        // The lambda captures the variable, not its value, so table may still be null here. It has
        // to be assigned before the scene is built, which is why the host is started only further
        // down.
        var catalog = new SceneCatalog("Match").Add("Match", scene => table!.Build(scene, blockPictures));
        table = new MatchTable(new HeadlessHost(new GameModule(catalog, TricubeGame.Module.ResetSharedState), new HostOptions { ScreenSize = screenSize ?? new Vector2(1280, 720) }));
        // The play state is in place before Start, so whatever starts with the scene already finds
        // it.
        GameLoop.gameState = "GAMEPLAY";
        GameLoop.inGameMenuState = "MAIN";
        GameLoop.diffDeltaTime = 7;
        GameLoop.sounds = true;
        table.Host.Start();
        // The sound sources exist only once Start has run Build, so they cannot be looked up any
        // earlier.
        GameLoop.cubeSelectSound = table.Host.Find("CubeSelectAudioSource")!.GetComponent<SoundSource>();
        GameLoop.cubeRemoveSound = table.Host.Find("CubeRemoveAudioSource")!.GetComponent<SoundSource>();
        GameLoop.failedSound = table.Host.Find("FailedAudioSource")!.GetComponent<SoundSource>();
        table.Host.Step();
        return table;
    }

    /// <summary>A container cube of that picture, put straight into a slot where the drop would place it.</summary>
    public GameObject PutInSlot(int slot, int picture)
    {
        // The slot's position depends on the camera's aspect, so a table opened with another
        // screen size places its cubes differently.
        var k = ContainerGeometry.ScreenFactor(Runtime.MainCamera!.Aspect);
        var cube = Runtime.Instantiate(Template(picture), ContainerGeometry.DropPosition(slot, k), ContainerGeometry.ColumnRotation(slot));
        cube.Transform.LocalScale = new Vector3(ContainerGeometry.CubeScale);
        // Only the array entry is replaced: a cube already in this slot stays in the scene.
        Slot.slots[slot] = cube;
        return cube;
    }

    public void FillSlots(int picture)
    {
        for (var d = 0; d < Slot.SlotCount; d++)
        {
            PutInSlot(d, picture);
        }
    }

    public void Tap(params GameObject[] cubes)
    {
        foreach (var cube in cubes)
        {
            Host.Tap(cube);
        }
    }

    /// <summary>The live copies of an effect template.</summary>
    public List<GameObject> Copies(string templateName)
    {
        var copies = new List<GameObject>();
        foreach (var candidate in Runtime.Objects)
        {
            // Copies are told from their template by the "(Clone)" suffix, and destroyed ones
            // still listed are passed over.
            if (candidate.IsAlive && candidate.Name == templateName + "(Clone)")
            {
                copies.Add(candidate);
            }
        }

        return copies;
    }

    /// <summary>
    /// Pictures count from 1 to TemplateCount; no other number has a template.
    /// </summary>
    public GameObject Template(int picture) => Host.Find("AllCubes/Tile" + picture)!;

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The order matters: the block's cubes are copied from the templates, so those must exist
    /// first.
    /// </summary>
    private void Build(IScene scene, int[] blockPictures)
    {
        ControlScene.AddMainCamera(scene);

        var templates = scene.CreateObject("AllCubes");
        templates.Transform.Position = new Vector3(0, 200, 0);
        for (var n = 1; n <= TemplateCount; n++)
        {
            var tile = scene.CreateObject("Tile" + n, templates.Transform);
            // At 1.8 wide and 2 apart, neighbouring cubes leave a gap of 0.2 between their
            // colliders.
            tile.AddComponent<BoxCollider>().Size = new Vector3(1.8f);
            tile.AddComponent<SelectCube>();
        }

        var block = scene.CreateObject("MainObject");
        block.Transform.Position = new Vector3(0, 2.5f, -13);
        for (var i = 0; i < blockPictures.Length; i++)
        {
            // Pictures fill rows of six from the bottom left, in the block's own space. Index 0
            // lands at (-5, -5, -5) and index 7, second in the second row, at (-3, -3, -5).
            var place = block.Transform.TransformPoint(new Vector3((2 * (i % 6)) - 5, (2 * (i / 6)) - 5, -5));
            BlockCubes.Add(scene.Instantiate(scene.Find("AllCubes/Tile" + blockPictures[i])!, place, Quaternion.Identity, block.Transform));
        }

        AddSound(scene, "CubeSelectAudioSource", "cube-select");
        AddSound(scene, "CubeRemoveAudioSource", "cube-remove");
        AddSound(scene, "FailedAudioSource", "level-failed");
        GameSceneContainers.Build(scene);
    }

    private static void AddSound(IScene scene, string name, string clip) =>
        scene.CreateObject(name).AddComponent<SoundSource>().ClipId = clip;
}

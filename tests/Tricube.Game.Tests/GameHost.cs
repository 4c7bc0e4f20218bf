using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests;

/// <summary>Headless hosts of the game with its shared state reset first, and quick ways into the game scene.</summary>
internal static class GameHost
{
    public static readonly Vector2 Screen16By9 = new(1280, 720);

    /// <summary>A host on a clean slate: its runtime puts every static field of the game back at its first value.</summary>
    public static HeadlessHost Create(ulong seed = 1, IKeyValueStore? store = null, Vector2? screen = null, ILinkLauncher? links = null)
    {
        var log = new MemoryLog();
        return new HeadlessHost(TricubeGame.Module, new HostOptions
        {
            Seed = seed,
            Store = store,
            ScreenSize = screen ?? Screen16By9,
            Log = log,
            App = new AppServices(links ?? new RecordingLinkLauncher(), log),
        });
    }

    /// <summary>
    /// The game scene opened on a store seeded with a difficulty, a zero-based level index and a language,
    /// after its first frame.
    /// </summary>
    public static HeadlessHost InGame(string difficulty = "Normal", int level = 0, int language = 0, ulong seed = 1, IKeyValueStore? store = null, Vector2? screen = null)
    {
        var host = Create(seed, store, screen);
        ProgressSeed.Apply(host.Store, difficulty, level + 1, language);
        host.LoadScene(GameScene.Name);
        host.Step();
        return host;
    }

    public static GameLoop Loop(this HeadlessHost host) => host.Find("GameLoop")!.GetComponent<GameLoop>()!;

    public static Transform Block(this HeadlessHost host) => host.Find("MainObject")!.Transform;

    /// <summary>The cubes on the block that are not destroyed, in the order they were built.</summary>
    public static List<GameObject> BlockCubes(this HeadlessHost host)
    {
        var cubes = new List<GameObject>();
        foreach (var child in host.Block().Children)
        {
            if (child.GameObject.IsAlive)
            {
                cubes.Add(child.GameObject);
            }
        }

        return cubes;
    }

    /// <summary>The picture a cube shows.</summary>
    public static int Picture(GameObject cube) => cube.Transform.Find("Face")!.GameObject.GetComponent<CubeVisual>()!.Picture;
}

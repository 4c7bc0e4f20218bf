/*
 * Checks that the engine's frame loop allocates no managed memory once a scene has settled. The
 * test builds a scene with moving cubes, colliders, particles and music, holds a touch and a key,
 * and runs 600 frames to warm up before it measures 600 more. The private behaviours give each
 * frame work to do, and two of them keep counts that prove they really ran.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Input;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;

namespace Tricube.Engine.Tests.Hosting;

public class FrameAllocationTests
{
    [Fact]
    public void A_frame_of_steady_play_allocates_nothing()
    {
        using var host = TestScenes.Host(BuildBusyScene);
        host.Find("Soundtrack")!.GetComponent<SoundSource>()!.Play();
        host.TouchDown(3, new Vector2(200, 200));
        host.HoldKey(Key.Left, true);
        var frame = 0;
        void OneFrame()
        {
            frame++;
            host.MovePointer(new Vector2(640 + (frame % 50), 360));
            host.TouchMove(3, new Vector2(200 + (frame % 7), 200));
            host.Step();
        }

        // The warm-up lets one-time allocations, such as growing lists and first-use set-up,
        // happen before the measurement.
        for (var i = 0; i < 600; i++)
        {
            OneFrame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            OneFrame();
        }

        // Read before the asserts, whose own allocations would otherwise count. The counter covers
        // this thread only.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A scene that did nothing would pass the check above, so these confirm that all 100 cubes
        // were seen and that a spinner ran in all 600 + 600 frames.
        Assert.Equal(100, host.Find("MainObject")!.GetComponent<CubeCounter>()!.Cubes);
        Assert.True(host.Find("MainObject")!.Transform.GetChild(0).GameObject.GetComponent<Spinner>()!.Frames >= 1200);
    }

    private static void BuildBusyScene(IScene scene)
    {
        TestScenes.AddMainCamera(scene);
        var block = scene.CreateObject("MainObject");
        block.Transform.Position = new Vector3(0, 2.5f, -13);
        block.AddComponent<CubeCounter>();
        for (var i = 0; i < 100; i++)
        {
            var cube = scene.CreateObject("Tile", block.Transform);
            // Fills a 5 x 5 grid layer by layer, shifted by 2: cube 37 gets (2, 2, 1) - (2, 2, 2)
            // = (0, 0, -1).
            cube.Transform.LocalPosition = new Vector3(i % 5, i / 5 % 5, i / 25) - new Vector3(2, 2, 2);
            cube.AddComponent<BoxCollider>();
            cube.AddComponent<CubeVisual>();
            cube.AddComponent<Spinner>();
            if (i % 10 == 0)
            {
                cube.AddComponent<TouchReader>();
            }
        }

        var snow = scene.CreateObject("Snow").AddComponent<ParticleEffect>();
        snow.Looping = true;
        snow.RatePerSecond = 60;
        snow.MaxParticles = 300;
        snow.Gravity = 1;
        var music = scene.CreateObject("Soundtrack").AddComponent<SoundSource>();
        music.ClipId = "music";
        music.Loop = true;
    }

    private sealed class Spinner : Behaviour
    {
        public int Frames { get; private set; }

        protected internal override void OnUpdate()
        {
            Frames++;
            // The target yaw jumps by 90 degrees every 60 frames (45, 135, 225, 315, then 45
            // again), so the cubes keep turning throughout the measurement.
            var target = Rotations.FromEuler(10, 45 + (90 * (Frames / 60 % 4)), 10);
            Transform.LocalRotation = Interpolation.Nlerp(Transform.LocalRotation, target, Time.DeltaTime * 3);
        }
    }

    private sealed class CubeCounter : Behaviour
    {
        public int Cubes { get; private set; }

        protected internal override void OnUpdate()
        {
            // Counted afresh each frame, so walking the children and their components is part of
            // what is measured.
            Cubes = 0;
            foreach (var child in Transform.Children)
            {
                foreach (var component in child.GameObject.Components)
                {
                    if (component is CubeVisual && child.GameObject.IsAlive)
                    {
                        Cubes++;
                    }
                }
            }
        }
    }

    private sealed class TouchReader : Behaviour
    {
        private Vector2 last;
        private SoundSource? music;

        protected internal override void OnStart() => music = Scene.Find("Soundtrack")?.GetComponent<SoundSource>();

        protected internal override void OnFixedUpdate()
        {
            for (var i = 0; i < Input.TouchCount; i++)
            {
                last = Input.GetTouch(i).Position;
            }
        }

        protected internal override void OnUpdate()
        {
            // The raycast needs the held key, a valid ray and playing music, which is why the test
            // starts the soundtrack and holds Left before the first frame.
            if (Input.IsKeyHeld(Key.Left) && Scene.TryScreenPointToRay(last, out var ray) && music?.IsPlaying == true)
            {
                Scene.Raycast(ray, 100, LayerMask.DefaultRaycastLayers, out _);
            }
        }
    }
}

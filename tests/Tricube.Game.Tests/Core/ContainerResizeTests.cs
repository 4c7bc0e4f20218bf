using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Core;

/// <summary>A window that changes shape mid-level: the containers follow it in the frame it happens.</summary>
public class ContainerResizeTests
{
    // A resting cube stands a hair inside its stop line, which lies a hair inside the frame's x.
    private const float PixelsOffWell = 6f;

    // A cube stops within one frame's slide past its stop line, and a wider window stretches that too.
    private const float PastStopLine = 0.05f;

    private static readonly Vector2 Screen4By3 = new(1440, 1080);
    private static readonly Vector2 Screen21By9 = new(2520, 1080);

    /// <summary>
    /// 16:9, then 4:3 during play, then 21:9 while the pause panel is open. After each change every cube keeps
    /// its slot and stays beside its well from that very frame, nothing is counted again, and later drops come
    /// to rest beside their wells too.
    /// </summary>
    [Fact]
    public void Frames_wells_and_container_cubes_follow_the_window_shape_in_the_frame_it_changes()
    {
        using var host = GameHost.InGame("Easy");
        var watch = host.Find(GameSceneContainers.WatchName)!;
        DropAndRest(host, watch, 2);
        AssertBesideTheirWells(host, 2);

        ChangeShape(host, Screen4By3);
        AssertBesideTheirWells(host, 2);
        DropAndRest(host, watch, 4);
        AssertBesideTheirWells(host, 6);

        host.PressKey(Key.Escape);
        Assert.Equal(GameStates.Paused, GameLoop.gameState);
        ChangeShape(host, Screen21By9);
        AssertBesideTheirWells(host, 6);

        host.Tap(host.Find("InGameMenuResumeGame")!);
        DropAndRest(host, watch, 2);
        AssertBesideTheirWells(host, 8);
    }

    /// <summary>A cube still sliding when the window changes shape keeps its share of the way and stops at the new stop line.</summary>
    [Fact]
    public void A_sliding_cube_keeps_its_share_of_the_way_and_stops_at_the_new_stop_line()
    {
        using var host = GameHost.InGame("Easy");
        host.Tap(host.Find(GameSceneContainers.WatchName)!);
        host.StepSeconds(1);
        var cube = Slot.slots[0]!.Transform;
        var share = cube.Position.X / Factor(host);

        host.Resize(Screen21By9);
        host.Step();

        Assert.Equal(share, cube.Position.X / Factor(host), 0.02f);
        Assert.True(ContainerGeometry.StillSliding(0, cube.Position.X, Factor(host)));
        host.StepSeconds(3);
        Assert.Equal(ContainerGeometry.StopX * Factor(host), cube.Position.X, PastStopLine);
    }

    /// <summary>The full containers that the failed panel leaves in view follow a new window shape like the ones in play.</summary>
    [Fact]
    public void The_full_containers_behind_the_failed_panel_follow_the_window_shape()
    {
        using var host = GameHost.InGame("Easy");
        for (var drop = 0; drop < Slot.SlotCount; drop++)
        {
            Slot.slotPrevTime = float.MinValue;
            host.Step();
        }

        var kept = Slot.slots.Select(static c => c!).ToList();
        Slot.slotPrevTime = float.MinValue;
        host.Step(2);
        Assert.Equal(MenuStates.Failed, GameLoop.inGameMenuState);
        var shares = kept.Select(c => c.Transform.Position.X / Factor(host)).ToList();

        host.Resize(Screen4By3);
        host.Step();

        Assert.Equal(shares, kept.Select(c => c.Transform.Position.X / Factor(host)), new ToleranceComparer(1e-3f));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }

    /// <summary>One frame at a new shape changes no slot, no count and no score.</summary>
    private static void ChangeShape(HeadlessHost host, Vector2 screen)
    {
        var held = Slot.slots.ToArray();
        var (onBlock, score, state) = (host.BlockCubes().Count, GameLoop.score, GameLoop.gameState);

        host.Resize(screen);
        host.Step();

        Assert.Equal(held, Slot.slots);
        Assert.Equal((onBlock, score, state), (host.BlockCubes().Count, GameLoop.score, GameLoop.gameState));
    }

    private static void DropAndRest(HeadlessHost host, GameObject watch, int cubes)
    {
        for (var i = 0; i < cubes; i++)
        {
            host.Tap(watch);
        }

        // The slide of 1.9225·k units at 0.966 a second takes 3.5 s at 21:9.
        host.StepSeconds(4);
    }

    /// <summary>The first slots hold cubes and the rest are free; each frame stands at the factor, and each cube is seen on its well.</summary>
    private static void AssertBesideTheirWells(HeadlessHost host, int held)
    {
        Assert.Equal(held, Slot.findEmptySlot());
        var k = Factor(host);
        Assert.Equal(ContainerGeometry.FrameXOf(left: true, k), host.Find(GameSceneContainers.LeftSlotName)!.Transform.Position.X, 3);
        Assert.Equal(ContainerGeometry.FrameXOf(left: false, k), host.Find(GameSceneContainers.RightSlotName)!.Transform.Position.X, 3);
        for (var d = 0; d < held; d++)
        {
            var cube = Slot.slots[d]!.Transform.Position;
            Assert.Equal(ContainerGeometry.IsLeft(d) ? ContainerGeometry.StopX * k : -ContainerGeometry.StopX * k, cube.X, PastStopLine);
            Assert.InRange(Vector2.Distance(Seen(host, cube), Seen(host, Well(host, d))), 0f, PixelsOffWell);
        }
    }

    private static Vector3 Well(HeadlessHost host, int slot)
    {
        var frame = ContainerGeometry.IsLeft(slot) ? GameSceneContainers.LeftSlotName : GameSceneContainers.RightSlotName;
        return host.Find($"{frame}/{frame}Card/{frame}Cell{slot % ContainerGeometry.SlotsPerColumn}")!.Transform.Position;
    }

    private static Vector2 Seen(HeadlessHost host, Vector3 world)
    {
        var screen = host.Runtime.MainCamera!.WorldToScreenPoint(world, host.ScreenSize);
        return new Vector2(screen.X, screen.Y);
    }

    private static float Factor(HeadlessHost host) => ContainerGeometry.ScreenFactor(host.Runtime.MainCamera!.Aspect);
}

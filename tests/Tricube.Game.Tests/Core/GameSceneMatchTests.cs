/*
 * Plays triples, watch drops and container overflow in the full Game scene, with the real block,
 * camera and effects. Tests act through taps, clicks or passing time, then compare GameLoop's
 * score and state, the static Slot array and the effect copies alive in the runtime. The two
 * screen-shape tests take their sizes from CameraTests.Screens, because the containers move with
 * the window's aspect.
 */
using System.Numerics;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Core;

/// <summary>Matching and the containers in the real game scene.</summary>
public class GameSceneMatchTests
{
    [Fact]
    public void A_triple_on_the_board_bursts_in_its_pictures_colour()
    {
        using var host = GameHost.InGame();
        var cubes = host.BlockCubes();
        // Any picture that appears at least three times will do; First throws if the block has
        // none.
        var picture = cubes.GroupBy(GameHost.Picture).First(static g => g.Count() >= 3);
        var startScore = GameLoop.score;

        foreach (var cube in picture.Take(3))
        {
            host.Tap(cube);
        }

        Assert.Equal(startScore + 300, GameLoop.score);
        Assert.Equal(cubes.Count - 3, host.BlockCubes().Count);
        // Copies carry the "(Clone)" suffix, which keeps the waiting template out of the count.
        // One burst is expected for each of the three cubes.
        var shards = host.Runtime.Objects.Where(static o => o.IsAlive && o.Name == GameSceneEffects.CubeExplosionName + "(Clone)").ToList();
        Assert.Equal(3, shards.Count);
        Assert.All(shards, s => Assert.Equal(GameAssets.PictureColor(picture.Key), s.GetComponent<ParticleEffect>()!.StartColor));
    }

    [Theory]
    [MemberData(nameof(CameraTests.Screens), MemberType = typeof(CameraTests))]
    public void A_click_on_the_watch_drops_a_copy_of_a_block_picture_into_the_first_slot(int width, int height)
    {
        using var host = GameHost.InGame(screen: new Vector2(width, height));
        var pictures = host.BlockCubes().Select(GameHost.Picture).ToHashSet();

        // Clicks at the watch's projected point, so the watch must be in view and pickable at
        // every screen size.
        host.ClickAt(host.ScreenPointOf(host.Find(GameSceneContainers.WatchName)!)!.Value);

        var dropped = Slot.slots[0]!;
        Assert.Contains(GameHost.Picture(dropped), pictures);
        Assert.True(Slot.isCubeInTheSlot(dropped));
        // findEmptySlot gives the index of the first free slot, so 1 means that only slot 0 was
        // filled.
        Assert.Equal(1, Slot.findEmptySlot());
    }

    /// <summary>The wells lie behind the cubes' depth, yet each is seen right behind a cube resting in its row.</summary>
    [Theory]
    [MemberData(nameof(CameraTests.Screens), MemberType = typeof(CameraTests))]
    public void Each_well_is_seen_behind_its_row(int width, int height)
    {
        var screen = new Vector2(width, height);
        using var host = GameHost.InGame(screen: screen);
        var camera = host.Runtime.MainCamera!;
        var k = ContainerGeometry.ScreenFactor(camera.Aspect);
        for (var d = 0; d < Slot.SlotCount; d++)
        {
            var frame = ContainerGeometry.IsLeft(d) ? GameSceneContainers.LeftSlotName : GameSceneContainers.RightSlotName;
            // Cells are numbered per column of five, so slot 7 looks for Cell2 in its frame.
            var well = host.Find(frame + "/" + frame + "Card/" + frame + "Cell" + (d % 5))!.Transform.Position;
            var resting = new Vector3(ContainerGeometry.FrameXOf(ContainerGeometry.IsLeft(d), k), ContainerGeometry.RowY(d), ContainerGeometry.Depth);
            // The wells are at least 0.8 lower in z than the cubes, so perspective shifts them and
            // their world x and y can't be compared directly. Both points are projected instead
            // and may differ by up to 3 pixels.
            Assert.True(well.Z < resting.Z - 0.8f);
            var seen = camera.WorldToScreenPoint(well, screen);
            var expected = camera.WorldToScreenPoint(resting, screen);
            Assert.InRange(Vector2.Distance(new(seen.X, seen.Y), new(expected.X, expected.Y)), 0f, 3f);
        }
    }

    [Fact]
    public void Overflowing_containers_fail_the_level_and_leave_them_empty()
    {
        using var host = GameHost.InGame("Easy");
        // Nothing is tapped: cubes drop with time alone until the slots are full and one more is
        // due, all within these 86 seconds.
        host.StepSeconds(86);

        Assert.Equal("GAMEPAUSED", GameLoop.gameState);
        Assert.Equal("FAILED", GameLoop.inGameMenuState);
        Assert.Equal(0, Slot.findEmptySlot());
    }

    /// <summary>A running score of 2000 after the last triple with three cubes left in the containers saves 1940.</summary>
    [Fact]
    public void Container_penalties_at_the_finish_lower_the_saved_points()
    {
        using var host = GameHost.InGame("Easy");
        var watch = host.Find(GameSceneContainers.WatchName)!;
        for (var i = 0; i < 3; i++)
        {
            host.Tap(watch);
        }

        // Set after the drops and before the finishing step, because that step takes the penalties
        // from whatever score it finds.
        GameLoop.score = 2000;
        foreach (var cube in host.BlockCubes())
        {
            cube.Destroy();
        }

        host.Step();

        Assert.Equal("SUCCESS", GameLoop.inGameMenuState);
        Assert.Equal(1940, host.Store.GetInt("LevelHSEasy0"));
        // Each cube left over costs 20 and shows its own -20 effect: 2000 - 3 * 20 = 1940.
        Assert.Equal(3, host.Runtime.Objects.Count(static o => o.IsAlive && o.Name == GameSceneEffects.M20Name + "(Clone)"));
        Assert.Equal(0, Slot.findEmptySlot());
    }
}

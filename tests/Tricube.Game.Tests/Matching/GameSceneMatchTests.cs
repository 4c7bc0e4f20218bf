/*
 * Drives the game scene with taps and clicks and checks the static score and slots they change.
 * Three tapped cubes of one picture must vanish for 300 points, and a click on the watch must put
 * a cube in the first slot.
 */
using System.Numerics;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;
using Tricube.Game.Core;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.Core;

namespace Tricube.Game.Tests.Matching;

/// <summary>Matching and the containers in the real game scene.</summary>
public class GameSceneMatchTests
{
    [Fact]
    public void ATripleOnTheBoardBurstsInItsPicturesColour()
    {
        using var host = GameHost.InGame();
        var cubes = host.BlockCubes();
        // First throws when no picture has three cubes, so the starting board must hold such a
        // group.
        var picture = cubes.GroupBy(GameHost.Picture).First(static g => g.Count() >= 3);
        // The score is static, so the gain is measured from its value here.
        var startScore = GameLoop.score;

        foreach (var cube in picture.Take(3))
        {
            host.Tap(cube);
        }

        Assert.Equal(startScore + 300, GameLoop.score);
        Assert.Equal(cubes.Count - 3, host.BlockCubes().Count);
        var shards = host.Runtime.Objects.Where(static o => o.IsAlive && o.Name == GameSceneEffects.CubeExplosionName + "(Clone)").ToList();
        Assert.Equal(3, shards.Count);
        Assert.All(shards, s => Assert.Equal(GameAssets.PictureColor(picture.Key), s.GetComponent<ParticleEffect>()!.StartColor));
    }

    [Theory]
    [MemberData(nameof(CameraTests.Screens), MemberType = typeof(CameraTests))]
    public void AClickOnTheWatchDropsACopyOfABlockPictureIntoTheFirstSlot(int width, int height)
    {
        using var host = GameHost.InGame(screen: new Vector2(width, height));
        var pictures = host.BlockCubes().Select(GameHost.Picture).ToHashSet();

        host.ClickAt(host.ScreenPointOf(host.Find(GameSceneContainers.WatchName)!)!.Value);

        var dropped = Slot.slots[0]!;
        Assert.Contains(GameHost.Picture(dropped), pictures);
        Assert.True(Slot.isCubeInTheSlot(dropped));
        // Slot 0 is now taken, so the search for an empty one must give 1.
        Assert.Equal(1, Slot.findEmptySlot());
    }
}

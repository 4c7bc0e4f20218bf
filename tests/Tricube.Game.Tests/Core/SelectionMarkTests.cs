using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Core;

/// <summary>The picked cubes, and only they, carry the mark the renderer draws.</summary>
public class SelectionMarkTests
{
    /// <summary>
    /// Taps by letter: <c>a</c> and <c>A</c> two block cubes of one picture, <c>c</c> a container cube of that
    /// picture, <c>b</c> a block cube of another; then the letters of the cubes that are marked.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("aa", "a")]
    [InlineData("aA", "aA")]
    [InlineData("ac", "ac")]
    [InlineData("ca", "ac")]
    [InlineData("ab", "b")]
    [InlineData("aAb", "b")]
    [InlineData("cb", "b")]
    [InlineData("bab", "b")]
    public void Marks_follow_the_selection(string taps, string marked)
    {
        using var host = GameHost.InGame();
        var cubes = Cast(host);

        foreach (var tap in taps)
        {
            host.Tap(cubes[tap]);
        }

        Assert.Equal(string.Concat(marked.Order()), string.Concat(cubes.Where(static c => CubeFace.Of(c.Value)!.Marked).Select(static c => c.Key).Order()));
    }

    [Fact]
    public void A_retried_level_has_no_marked_cube()
    {
        using var host = GameHost.InGame();
        var cubes = Cast(host);
        host.Tap(cubes['a']);
        host.Tap(cubes['c']);

        GameLoop.gameState = GameStates.Failed;
        host.Step();

        var live = host.BlockCubes().Concat(Slot.slots.OfType<GameObject>().Where(static c => c.IsAlive));
        Assert.DoesNotContain(live, static cube => CubeFace.Of(cube)!.Marked);
    }

    private static Dictionary<char, GameObject> Cast(HeadlessHost host)
    {
        var byPicture = host.BlockCubes().GroupBy(GameHost.Picture).ToList();
        var pair = byPicture.First(static g => g.Count() >= 2);
        var other = byPicture.First(g => g.Key != pair.Key);
        var template = host.Find(PictureTemplates.Path(pair.Key))!;
        var k = ContainerGeometry.ScreenFactor(host.Runtime.MainCamera!.Aspect);
        var container = host.Runtime.Instantiate(template, ContainerGeometry.DropPosition(0, k), ContainerGeometry.ColumnRotation(0));
        container.Transform.LocalScale = new Vector3(ContainerGeometry.CubeScale);
        Slot.slots[0] = container;
        return new() { ['a'] = pair.First(), ['A'] = pair.Skip(1).First(), ['b'] = other.First(), ['c'] = container };
    }
}

using System.Globalization;
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Game.Controls;

namespace Tricube.Game.Tests.Controls;

public class ScreenOrderTests
{
    /// <summary>
    /// Points in pixels from the bottom-left corner, read in rows from the top, each from the left; a point a little
    /// lower than its row's highest one still reads with that row, one lower than the tolerance starts the next.
    /// </summary>
    [Theory]
    [InlineData("300,500 100,505 200,490", 20f, "100,505 200,490 300,500")]
    [InlineData("300,500 100,505 200,480", 20f, "100,505 300,500 200,480")]
    [InlineData("50,100 50,300 50,200", 20f, "50,300 50,200 50,100")]
    [InlineData("400,300 100,300 250,300", 0f, "100,300 250,300 400,300")]
    [InlineData("100,500 200,492 300,484 400,476", 20f, "100,500 200,492 300,484 400,476")]
    [InlineData("400,476 300,484 200,492 100,500", 10f, "100,500 200,492 300,484 400,476")]
    public void Targets_read_in_rows_from_the_top_and_each_row_from_the_left(string points, float tolerance, string expected)
    {
        using var host = ControlScene.Host(static _ => { });
        var targets = Parse(host, points);

        ScreenOrder.Sort(targets, tolerance);

        Assert.Equal(expected, string.Join(' ', targets.Select(t => $"{t.Point.X},{t.Point.Y}")));
    }

    /// <summary>A direction goes to the nearest target inside its quarter, one straight ahead beating a nearer one off to the side; outside the quarter only when none is inside.</summary>
    [Theory]
    [InlineData("0,0 100,0 60,50", FocusStep.Right, "100,0")]
    [InlineData("0,0 100,0 30,40", FocusStep.Right, "100,0")]
    [InlineData("0,0 30,60 200,100", FocusStep.Right, "200,100")]
    [InlineData("0,0 30,60 -200,100", FocusStep.Right, "30,60")]
    [InlineData("0,0 0,-100 80,-90", FocusStep.Down, "0,-100")]
    [InlineData("0,0 -50,10 -80,0", FocusStep.Left, "-50,10")]
    [InlineData("0,0 50,0 -50,0", FocusStep.Up, "0,0")]
    [InlineData("0,0 50,0 -50,0", FocusStep.Previous, "-50,0")]
    public void A_direction_goes_to_the_nearest_target_that_way(string points, FocusStep step, string expected)
    {
        using var host = ControlScene.Host(static _ => { });
        var targets = Parse(host, points);

        var landed = targets[ScreenOrder.Step(targets, 0, step)].Point;

        Assert.Equal(expected, $"{landed.X},{landed.Y}");
    }

    private static List<FocusTarget> Parse(HeadlessHost host, string points) =>
        [.. points.Split(' ').Select(p => p.Split(',')).Select(xy => new FocusTarget(host.Runtime.CreateObject(string.Join(',', xy)), new Vector2(Number(xy[0]), Number(xy[1]))))];

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}

using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>A turned cube drawn plain and with each look its flags ask for, side by side in the same window.</summary>
public sealed class CubeLookTests
{
    private const string SceneName = "Cube";
    private const int Width = 320;
    private const int Height = 240;

    /// <summary>
    /// The look, then what shows against the plain cube: the band around its outline, as a share of the plain
    /// cube's pixels and as the grey level of its brightest tenth, and the mean grey of the cube's own pixels over
    /// the plain ones'.
    /// </summary>
    public static TheoryData<string, Action<CubeVisual>, Band, (double Least, double Most)> Looks => new()
    {
        { "picked", static c => c.Marked = true, new Band(0.4, 1.2, 205, 255), (1.15, 1.6) },
        { "hovered", static c => c.Hovered = true, new Band(0.08, 0.4, 120, 185), (1.04, 1.4) },
        { "dimmed", static c => c.Dimmed = true, new Band(0, 0.01, 0, 255), (0.2, 0.5) },
        { "picked behind a panel", static c => (c.Marked, c.Dimmed) = (true, true), new Band(0.4, 1.2, 50, 110), (0.3, 0.6) },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_look_shows_against_the_plain_cube(string look, Action<CubeVisual> apply, Band band, (double Least, double Most) greyRatio)
    {
        using var frames = new WindowFrames(Width, Height);
        using var host = new HeadlessHost(new GameModule(new SceneCatalog(SceneName).Add(SceneName, Build)), new HostOptions { ScreenSize = new Vector2(Width, Height) });
        host.Start();
        host.Step();
        var cube = host.Find("Cube")!.GetComponent<CubeVisual>()!;
        cube.Visible = false;
        var empty = frames.Draw(host);
        cube.Visible = true;
        var plain = frames.Draw(host);
        apply(cube);
        var changed = frames.Draw(host);

        var (plainCube, plainGrey, changedGrey) = (0, 0.0, 0.0);
        var bandGreys = new List<double>();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (plain.Difference(empty, x, y) > 12)
                {
                    plainCube++;
                    plainGrey += plain.Grey(x, y);
                    changedGrey += changed.Grey(x, y);
                }
                else if (changed.Difference(empty, x, y) > 12)
                {
                    bandGreys.Add(changed.Grey(x, y));
                }
            }
        }

        var share = bandGreys.Count / (double)plainCube;
        var brightest = bandGreys.Count == 0 ? 0 : bandGreys.Order().ElementAt(bandGreys.Count * 9 / 10);
        var ratio = changedGrey / plainGrey;
        Assert.True(share >= band.LeastShare && share <= band.MostShare, $"{look}: the band around the cube is {share:P1} of its pixels");
        Assert.True(bandGreys.Count == 0 || (brightest >= band.LeastGrey && brightest <= band.MostGrey), $"{look}: the band's brightest tenth is at grey {brightest:F0}");
        Assert.True(ratio >= greyRatio.Least && ratio <= greyRatio.Most, $"{look}: the cube is {ratio:F2} times as bright as a plain one");
    }

    private static void Build(IScene scene)
    {
        var cube = scene.CreateObject("Cube");
        cube.Transform.EulerAngles = new Vector3(20f, 35f, 0f);
        cube.Transform.LocalScale = new Vector3(2.4f);
        cube.AddComponent<CubeVisual>().Picture = 5;
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, 10f);
        camera.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 50f;
    }

    /// <summary>What the band around a cube's outline may be: its size against the cube's, and the grey level of its brightest tenth.</summary>
    public readonly record struct Band(double LeastShare, double MostShare, double LeastGrey, double MostGrey);
}

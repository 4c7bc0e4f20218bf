using Raylib_cs;
using Tricube.Desktop.Rendering;
using Tricube.Desktop.Window;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>A window of this test process with the real renderer, to draw a headless host's world and read back the pixels.</summary>
internal sealed class WindowFrames : IDisposable
{
    private readonly InProcessWindow window;
    private readonly RaylibRenderer renderer;

    public WindowFrames(int width, int height)
    {
        window = InProcessWindow.Open(width, height, "Tricube frame check", WindowHost.WindowFlags(autoplay: true));
        (Width, Height) = (width, height);
        renderer = RaylibRenderer.Create(new RendererOptions(), new MemoryLog());
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Draws the host's scene as it stands and returns the frame, top row first.</summary>
    public unsafe Frame Draw(HeadlessHost host)
    {
        Raylib.BeginDrawing();
        renderer.Draw(host.Runtime);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var colours = Raylib.LoadImageColors(image);
            var pixels = new Rgba[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = new Rgba(colours[i].R, colours[i].G, colours[i].B, colours[i].A);
            }

            Raylib.UnloadImageColors(colours);
            return new Frame(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }
}

/// <summary>A drawn frame's pixels, top row first.</summary>
internal sealed record Frame(int Width, int Height, Rgba[] Pixels)
{
    public Rgba this[int x, int y] => Pixels[(y * Width) + x];

    /// <summary>The pixel's grey level, as a greyscale print would show it.</summary>
    public double Grey(int x, int y) => GreyOf(this[x, y]);

    public static double GreyOf(Rgba c) => (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);

    /// <summary>The largest difference of one colour channel between two frames at a pixel.</summary>
    public int Difference(Frame other, int x, int y)
    {
        var (a, b) = (this[x, y], other[x, y]);
        return Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
    }
}

using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>Where a flat thing of a size, centred on an object, lands in a screenshot, as the headless camera says.</summary>
internal static class ObjectPixels
{
    public static PixelBox Box(HeadlessHost host, GameObject target, Vector2 size, int imageHeight)
    {
        var camera = host.Runtime.MainCamera!;
        Vector2 Pixel(float x, float y)
        {
            var screen = camera.WorldToScreenPoint(target.Transform.TransformPoint(new Vector3(x * size.X / 2, y * size.Y / 2, 0)), host.ScreenSize);
            return new Vector2(screen.X, imageHeight - screen.Y);
        }

        return PixelBox.Around([Pixel(-1, -1), Pixel(1, 1)]);
    }

    /// <summary>Where a pill button, found by name, lands: the box of its collider's face.</summary>
    public static PixelBox PillBox(HeadlessHost host, string name, int imageHeight)
    {
        var button = host.Find(name)!;
        var size = button.GetComponent<BoxCollider>()!.Size;
        return Box(host, button, new Vector2(size.X, size.Y), imageHeight);
    }

    public static bool IsPillFill(Rgba c) => c.B > c.R + 40 && c.B is > 110 and < 200;

    public static bool IsCaptionWhite(Rgba c) => c.R > 220 && c.G > 220 && c.B > 220;
}

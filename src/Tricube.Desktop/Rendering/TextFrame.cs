using System.Numerics;

namespace Tricube.Desktop.Rendering;

/// <summary>Where a text's layout lands in engine space: the anchor point and one line height along its x and y.</summary>
internal readonly record struct TextFrame(Vector3 Origin, Vector3 Right, Vector3 Up)
{
    public Vector3 At(float x, float y) => Origin + (Right * x) + (Up * y);
}

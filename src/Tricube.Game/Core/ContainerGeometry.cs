using System.Numerics;
using Tricube.Engine.Mathematics;

namespace Tricube.Game.Core;

/// <summary>Where the side containers stand: the two columns of five slots, scaled to the screen's width.</summary>
public static class ContainerGeometry
{
    public const int SlotsPerColumn = 5;
    public const float CubeScale = 0.8f;
    public const float Depth = -12f;
    public const float DropX = 11.5f;
    public const float StopX = 9.5775f;
    public const float FrameX = 9.6134f;
    public const float TopRowY = 6f;
    public const float RowPitch = 1.8f;

    private static readonly Quaternion LeftRotation = Rotations.FromEuler(0, 75, 0);
    private static readonly Quaternion RightRotation = Rotations.FromEuler(0, 15, 0);

    /// <summary>The screen factor k: the camera's aspect ratio over that of a 4:3 screen.</summary>
    public static float ScreenFactor(float aspect) => aspect / 1.3333f;

    /// <summary>Slots 0 to 4 form the left column, at positive x.</summary>
    public static bool IsLeft(int slot) => slot < SlotsPerColumn;

    public static float RowY(int slot) => TopRowY - (RowPitch * (slot % SlotsPerColumn));

    public static Vector3 DropPosition(int slot, float k) =>
        new(IsLeft(slot) ? DropX * k : -DropX * k, RowY(slot), Depth);

    public static Quaternion ColumnRotation(int slot) => IsLeft(slot) ? LeftRotation : RightRotation;

    /// <summary>A cube slides towards the middle until it reaches its column's stop line.</summary>
    public static bool StillSliding(int slot, float x, float k) => IsLeft(slot) ? x > StopX * k : x < -StopX * k;

    public static float FrameXOf(bool left, float k) => left ? FrameX * k : -FrameX * k;
}

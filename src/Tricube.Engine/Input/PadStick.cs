using System.Numerics;

namespace Tricube.Engine.Input;

public enum PadStick
{
    Left,
    Right,
}

/// <summary>How far a stick must lean to hold one of its directions, and how far back it must come to let go.</summary>
public static class PadStickDirections
{
    public const float HoldAt = 0.5f;
    public const float LetGoAt = 0.35f;

    /// <summary>Whether a stick at <paramref name="position"/> (y down) holds the direction, given whether it held it last frame.</summary>
    public static bool Holds(Vector2 position, Vector2 direction, bool heldBefore) =>
        Vector2.Dot(position, direction) >= (heldBefore ? LetGoAt : HoldAt);
}

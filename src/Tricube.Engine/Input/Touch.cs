using System.Numerics;

namespace Tricube.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen this frame; positions in pixels from the bottom-left corner.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase, bool IsMouseStandIn)
{
    /// <summary>The id of the touch that the mouse's primary button stands in for.</summary>
    public const int MouseId = -1;
}

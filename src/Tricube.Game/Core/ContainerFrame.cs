using System.Numerics;
using Tricube.Engine.Objects;

namespace Tricube.Game.Core;

/// <summary>
/// A side container's frame. It stands at its column's x for a screen factor, at the cubes' depth, and keeps
/// its card of wells in line behind it as the main camera sees it, so that each well shows right behind its
/// row's cube at any window shape.
/// </summary>
public sealed class ContainerFrame : Component
{
    /// <summary>The left column, at positive x.</summary>
    public bool left;

    /// <summary>The card with the wells, a child of the frame.</summary>
    public Transform? card;

    /// <summary>The card's depth, behind the cubes' depth.</summary>
    public float cardDepth;

    /// <summary>Moves the frame to its column's x for the screen factor k, keeping its y and z, and its card in line behind it.</summary>
    public void Place(float k)
    {
        var position = Transform.Position with { X = ContainerGeometry.FrameXOf(left, k) };
        Transform.Position = position;
        if (card is null)
        {
            return;
        }

        var behind = position with { Z = cardDepth };
        var (at, scale) = GameObject.Scene.MainCamera is { } camera ? InLineBehind(position, cardDepth, camera.Transform.Position) : (behind, 1f);
        card.Position = at;
        card.LocalScale = new Vector3(scale);
    }

    /// <summary>Where a point seen from the eye appears at a greater depth, and how much larger things there must be to look the same.</summary>
    private static (Vector3 At, float Scale) InLineBehind(Vector3 point, float depth, Vector3 eye)
    {
        var scale = (eye.Z - depth) / (eye.Z - point.Z);
        return (eye + ((point - eye) * scale), scale);
    }
}

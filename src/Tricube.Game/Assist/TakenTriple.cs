using System.Numerics;

namespace Tricube.Game.Assist;

/// <summary>
/// Where a cube of a taken triple was. A block cube keeps its place and turn under the block; a container cube its
/// slot and its place in the world, with x as a share of the screen factor so that it follows a window that changed shape.
/// </summary>
public readonly record struct TakenCube(string TemplatePath, int Slot, Vector3 Place, Quaternion Turn)
{
    public const int NoSlot = -1;

    public bool InBlock => Slot == NoSlot;
}

/// <summary>The three cubes of a triple as they were, and the score before it was taken.</summary>
public readonly record struct TakenTriple(int ScoreBefore, TakenCube First, TakenCube Second, TakenCube Third)
{
    public const int Size = 3;

    public TakenCube this[int index] => index switch
    {
        0 => First,
        1 => Second,
        _ => Third,
    };
}

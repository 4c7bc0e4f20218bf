using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>Eases the block toward the pose that the two step counters choose.</summary>
public sealed class MainObjectArrow : Behaviour
{
    public static int horRot = 3;
    public static int vertRot;

    public Quaternion cubeTarget;
    public int smooth = 3;
    public GameObject? mainObject;

    public static bool InRange => horRot is >= 0 and <= 3 && vertRot is >= 0 and <= 2;

    /// <summary>The Euler angles of the pose for counters in range: y turns in quarters, x and z lean toward the viewer.</summary>
    public static Vector3 PoseAngles(int horizontal, int vertical)
    {
        var lean = horizontal is 0 or 3 ? 10f : -10f;
        var roll = vertical switch
        {
            1 => 90f,
            2 => 270f,
            _ => 0f,
        };
        return new Vector3(
            horizontal < 2 ? 350f : 10f,
            Rotations.WrapDegrees(135f + (90f * horizontal)),
            Rotations.WrapDegrees(roll + lean));
    }

    public static void LeftStep()
    {
        if (horRot is >= 0 and <= 3)
        {
            horRot = (horRot + 1) % 4;
        }
    }

    public static void RightStep()
    {
        if (horRot is >= 0 and <= 3)
        {
            horRot = (horRot + 3) % 4;
        }
    }

    public static void UpStep() => vertRot = vertRot switch
    {
        0 => 1,
        1 or 2 => 0,
        _ => vertRot,
    };

    public static void DownStep() => vertRot = vertRot switch
    {
        0 => 2,
        1 or 2 => 0,
        _ => vertRot,
    };

    /// <summary>The counters of the pose a level starts in.</summary>
    public static void ResetStatics()
    {
        horRot = 3;
        vertRot = 0;
    }

    protected override void OnCreated()
    {
        mainObject = Scene.Find("MainObject");

        // Counters out of range leave the block where it stands.
        cubeTarget = Transform.Rotation;
    }

    protected override void OnUpdate()
    {
        if (InRange)
        {
            cubeTarget = Rotations.FromEuler(PoseAngles(horRot, vertRot));
        }

        var current = (mainObject ?? GameObject).Transform.Rotation;
        Transform.Rotation = Interpolation.Nlerp(current, cubeTarget, Time.DeltaTime * smooth);
    }
}

/*
 * Builds on ControlScene to give control tests a board with the game's own controls and an empty
 * block, already in play. Host creates the block, attaches the controls, lets the test add its
 * objects, then switches to play and steps once. The other members read the block and the rotation
 * counters or help compare poses.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Controls;

/// <summary>The game's controls on a bare board: camera, an empty block where a level puts it, play running.</summary>
internal static class BoardScene
{
    /// <summary>
    /// Middle of the default 1280 by 720 screen; a test that passes another screenSize needs its
    /// own centre.
    /// </summary>
    public static readonly Vector2 Centre = new(640, 360);

    public static HeadlessHost Host(Action<IScene, GameObject>? addToBoard = null, Vector2? screenSize = null)
    {
        var host = ControlScene.Host(
            scene =>
            {
                var block = scene.CreateObject("MainObject");
                block.Transform.Position = GameLoop.BlockStartPosition;
                block.Transform.EulerAngles = GameLoop.BlockStartAngles;
                GameSceneControls.Build(scene, block);
                addToBoard?.Invoke(scene, block);
            },
            screenSize);
        // Set once the host is up, since starting it goes with a reset of the shared game state,
        // and before the step, so that the first frame already runs as play.
        GameLoop.gameState = "GAMEPLAY";
        host.Step();
        return host;
    }

    public static GameObject Block(HeadlessHost host) => host.Find("MainObject")!;

    /// <summary>
    /// These counters are static, not held by a host, so they describe whichever board ran last.
    /// </summary>
    public static (int Horizontal, int Vertical) Counters() => (Game.Controls.MainObjectArrow.horRot, Game.Controls.MainObjectArrow.vertRot);

    /// <summary>How far apart two rotations are, in degrees.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))))) * 180f / MathF.PI;

    public static Quaternion Pose(float x, float y, float z) => Rotations.FromEuler(x, y, z);
}

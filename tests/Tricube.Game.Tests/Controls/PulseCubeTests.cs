/*
 * Steps a headless host frame by frame and reads back the scale and direction that PulseCube gives
 * one cube. PulsingCube builds the scene, puts the static GameLoop.gameState into play and only
 * then adds the component, so each test begins pulsing. A test may change the direction or the
 * state afterwards, and then steps the host it owns and disposes.
 */
using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Game.Controls;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Controls;

public class PulseCubeTests
{
    /// <summary>
    /// Doubles as the expected change in scale per step, since the cube grows or shrinks by one
    /// unit a second.
    /// </summary>
    private const float Dt = 1f / 60f;

    /// <summary>
    /// The direction is settled before the scale moves: 0.919 is under the band, so a shrinking
    /// cube turns and already grows to 0.919 + Dt in that step. The edge 0.92 itself still shrinks.
    /// </summary>
    [Theory]
    [InlineData(1.0f, -1, 1.0f - Dt, -1)]
    [InlineData(0.95f, 1, 0.95f + Dt, 1)]
    [InlineData(0.95f, -1, 0.95f - Dt, -1)]
    [InlineData(0.92f, -1, 0.92f - Dt, -1)]
    [InlineData(0.919f, -1, 0.919f + Dt, 1)]
    [InlineData(0.8f, -1, 0.8f + Dt, 1)]
    [InlineData(1.01f, 1, 1.01f - Dt, -1)]
    public void One_step_turns_at_the_band_edges(float scale, int pulse, float expectedScale, int expectedPulse)
    {
        var (host, cube, pulser) = PulsingCube(scale);
        using var owner = host;
        pulser.pulse = pulse;

        host.Step(dt: Dt);

        Assert.Equal(expectedPulse, pulser.pulse);
        Assert.Equal(new Vector3(expectedScale), cube.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.8f)]
    public void A_cube_settles_into_the_band_and_keeps_pulsing(float restScale)
    {
        var (host, cube, _) = PulsingCube(restScale);
        using var owner = host;
        // Gets the way into the band over with before measuring: from 0.8 the cube needs 0.12,
        // about 8 of these 30 frames.
        host.Step(frames: 30, dt: Dt);

        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < 60; i++)
        {
            host.Step(dt: Dt);
            low = MathF.Min(low, cube.Transform.LocalScale.X);
            high = MathF.Max(high, cube.Transform.LocalScale.X);
        }

        // A turn comes only on the step after an edge is crossed, so each extreme may overshoot by
        // up to one Dt.
        Assert.InRange(low, 0.92f - Dt, 0.93f);
        Assert.InRange(high, 0.99f, 1.0f + Dt);
    }

    [Theory]
    [InlineData("GAMEPAUSED")]
    [InlineData("LEVELFINISHED")]
    [InlineData("GAMEFAILED")]
    public void Outside_play_the_cube_keeps_its_size(string state)
    {
        var (host, cube, _) = PulsingCube(1.0f);
        using var owner = host;
        // Moves the cube off its rest scale first, so the test compares against a size caught in
        // mid-pulse.
        host.Step(frames: 3, dt: Dt);
        var frozen = cube.Transform.LocalScale;

        GameLoop.gameState = state;
        host.Step(frames: 20, dt: Dt);

        Assert.Equal(frozen, cube.Transform.LocalScale);
    }

    private static (Engine.Hosting.HeadlessHost Host, GameObject Cube, PulseCube Pulser) PulsingCube(float scale)
    {
        GameObject? cube = null;
        var host = ControlScene.Host(runtime =>
        {
            cube = runtime.CreateObject("Tile1(Clone)");
            cube.Transform.LocalScale = new Vector3(scale);
        });
        GameLoop.gameState = "GAMEPLAY";
        // The cube is assigned inside the scene callback, so this relies on the host having run it
        // before returning.
        var pulser = cube!.AddComponent<PulseCube>();
        return (host, cube, pulser);
    }
}

/*
 * Checks the turning menu cube, the settling logo and the snow in small scenes built for each
 * case. ControlScene.Host runs a callback that creates the objects and hands them out through
 * captured locals, so these are read only after the host exists. Input and stepped time then drive
 * the components, and the assertions read their state.
 */
using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Controls;

namespace Tricube.Game.Tests.Controls;

public class DecorationTests
{
    /// <summary>
    /// The target's last angle is 45 + 90 * curRot. A forward arrow adds one and wraps, so 3
    /// becomes 0 (45 degrees); a back arrow subtracts one, so 0 becomes 3 (315). With both under
    /// the pointer, 2 stays 2 (225).
    /// </summary>
    [Theory]
    [InlineData(3, true, false, 0, 45f)]
    [InlineData(0, true, false, 1, 135f)]
    [InlineData(0, false, true, 3, 315f)]
    [InlineData(2, false, true, 1, 135f)]
    [InlineData(2, true, true, 2, 225f)]
    public void A_tap_on_an_arrow_turns_the_menu_cube_a_quarter(int curRot, bool onForwardLayer, bool onBackLayer, int expectedRot, float expectedZ)
    {
        ClickArrow? turner = null;
        using var host = ControlScene.Host(runtime =>
        {
            var cube = runtime.CreateObject("MainObject");
            turner = cube.AddComponent<ClickArrow>();
            turner.curRot = curRot;
            if (onForwardLayer)
            {
                ControlScene.AddBox(runtime, "ArrowForward", new Vector3(0, 0, -10), layer: 9);
            }

            if (onBackLayer)
            {
                ControlScene.AddBox(runtime, "ArrowBack", new Vector3(0, 0, -11), layer: 10);
            }
        });

        host.ClickAt(host.ScreenSize / 2);

        Assert.Equal(expectedRot, turner!.curRot);
        // Compares the target rather than the transform, which is still easing toward it just
        // after the click.
        Assert.InRange(BoardScene.AngleBetween(turner.cubeTarget, Rotations.FromEuler(70f, 180f, expectedZ)), 0f, 0.01f);
    }

    [Fact]
    public void The_menu_cube_eases_toward_its_target_and_a_settled_object_toward_its_pose()
    {
        GameObject? menuCube = null;
        GameObject? logo = null;
        using var host = ControlScene.Host(runtime =>
        {
            menuCube = runtime.CreateObject("MainObject");
            menuCube.AddComponent<ClickArrow>();
            logo = runtime.CreateObject("Logo");
            logo.AddComponent<RotateObject>().mainObject = logo;
        });

        host.StepSeconds(6);

        // Easing closes in gradually, hence six seconds of steps and half a degree of tolerance.
        Assert.InRange(BoardScene.AngleBetween(menuCube!.Transform.Rotation, Rotations.FromEuler(70f, 180f, 45f)), 0f, 0.5f);
        Assert.InRange(BoardScene.AngleBetween(logo!.Transform.Rotation, Rotations.FromEuler(-10f, 135f, 10f)), 0f, 0.5f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(1, true)]
    [InlineData(20, true)]
    public void Snow_is_under_way_before_the_first_frame_only_after_a_warm_up(int warmupTime, bool falling)
    {
        ParticleEffect? snow = null;
        using var host = ControlScene.Host(runtime =>
        {
            var sky = runtime.CreateObject("Snow");
            snow = sky.AddComponent<ParticleEffect>();
            snow.RatePerSecond = 20f;
            snow.Looping = true;
            sky.AddComponent<SnowParticles>().warmupTime = warmupTime;
        });

        // No frame is stepped here, so living flakes must come from the warm-up; zero and negative
        // times give none.
        Assert.Equal(falling, snow!.AliveCount > 0);
    }
}

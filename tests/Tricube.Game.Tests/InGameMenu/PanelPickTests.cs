/*
 * Checks that the buttons of a shown panel are what a pointer hits, by projecting points of each
 * button's collider to the screen and picking there. Every panel is tried on a wide and on a
 * narrower screen, because the aspect ratio changes what lies near the panel.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Physics;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.InGameMenu;

public class PanelPickTests
{
    public static TheoryData<int, float, float> PanelsAndScreens()
    {
        var data = new TheoryData<int, float, float>();
        for (var panel = 0; panel < MenuHost.PanelNames.Length; panel++)
        {
            // Six panels on two screens give twelve rows.
            data.Add(panel, 1280, 720);
            data.Add(panel, 1024, 768);
        }

        return data;
    }

    /// <summary>A press anywhere on a shown panel's button lands on that button: no arrow, menu button or cube is in front.</summary>
    [Theory]
    [MemberData(nameof(PanelsAndScreens))]
    public void Every_point_of_a_shown_button_picks_the_button(int panel, float width, float height)
    {
        using var host = GameHost.InGame(screen: new Vector2(width, height));
        host.Loop().Enabled = false;
        MenuHost.SetStates(GameStates.Paused, MenuHost.PanelStates[panel]);
        host.Step();
        var card = host.Panel(panel).Transform;
        Assert.Equal(0, card.Position.Z);

        // Children without a box collider are passed over, since they cannot be buttons to press.
        foreach (var child in card.Children)
        {
            if (child.GameObject.GetComponent<BoxCollider>() is { } collider)
            {
                foreach (var point in ScreenPoints(host, collider))
                {
                    Assert.Same(child.GameObject, host.Runtime.PickAt(point));
                }
            }
        }
    }

    /// <summary>The centre and points just inside the four corners of the collider's face.</summary>
    private static IEnumerable<Vector2> ScreenPoints(HeadlessHost host, BoxCollider collider)
    {
        var camera = host.Runtime.MainCamera!;
        // A factor of 0.48 instead of 0.5 keeps the corner points off the very edge, where
        // rounding could miss the collider: a width of 2 is sampled 0.96 from the centre, not 1.
        var half = collider.Size * 0.48f;
        foreach (var (x, y) in new[] { (0f, 0f), (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            var local = collider.Center + new Vector3(half.X * x, half.Y * y, -half.Z);
            var screen = camera.WorldToScreenPoint(collider.Transform.TransformPoint(local), host.ScreenSize);
            yield return new Vector2(screen.X, screen.Y);
        }
    }
}

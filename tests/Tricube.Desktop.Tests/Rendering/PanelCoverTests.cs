using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.InGameMenu;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>A block brought as near as the zoom allows stays behind every in-game panel.</summary>
public sealed class PanelCoverTests
{
    /// <summary>What the panel's card lets through of the darkened block; a cube drawn over the card shows far more.</summary>
    private const int MostSeenThrough = 40;

    private const int LastLevel = GameLoop.LastPlayedLevel;

    /// <summary>The level and pose whose cubes come nearest the camera at the nearest zoom, in front of the panels' depth.</summary>
    private static readonly Lazy<(int Level, int Horizontal, int Vertical)> Nearest = new(FindNearest);

    /// <summary>
    /// The last level, the largest on screen, sticks out around the panels; the nearest-coming level comes in front of
    /// their depth. Levels are zero-based; −1 stands for the nearest-coming one.
    /// </summary>
    public static TheoryData<int, string, string, int, int> Panels => new()
    {
        { LastLevel, MenuStates.Main, inGameMenuButton.PauseName, 1280, 720 },
        { LastLevel, MenuStates.Main, inGameMenuButton.PauseName, 1024, 768 },
        { LastLevel, MenuStates.Failed, inGameMenuButton.FailedName, 1024, 768 },
        { -1, MenuStates.Main, inGameMenuButton.PauseName, 1280, 720 },
        { -1, MenuStates.Options, inGameMenuButton.OptionsName, 1024, 768 },
        { -1, MenuStates.Quit, inGameMenuButton.QuitName, 1280, 720 },
        { -1, MenuStates.Success, inGameMenuButton.SuccessName, 1024, 768 },
        { -1, MenuStates.Failed, inGameMenuButton.FailedName, 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void No_cube_at_the_nearest_zoom_shows_on_an_open_panel(int level, string menuState, string panelName, int width, int height)
    {
        var (chosen, horizontal, vertical) = level >= 0 ? (level, 3, 0) : Nearest.Value;
        using var frames = new WindowFrames(width, height);
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(width, height), Seed = 5 });
        ProgressSeed.Apply(host.Store, "Normal", chosen + 1, 0);
        host.LoadScene(GameScene.Name);
        host.Step();
        var block = host.Find("MainObject")!.Transform;
        Pose(block, horizontal, vertical);
        GameLoop.gameState = GameStates.Paused;
        GameLoop.inGameMenuState = menuState;
        host.Step(frames: 2);

        var withBlock = frames.Draw(host);
        foreach (var cube in host.Runtime.Objects)
        {
            if (cube.GetComponent<CubeVisual>() is { } visual && cube.Transform.IsChildOf(block))
            {
                visual.Visible = false;
            }
        }

        var withoutBlock = frames.Draw(host);

        var panel = host.Find(panelName)!;
        Assert.Equal(inGameMenuButton.ShownDepth, panel.Transform.Position.Z);
        var card = ObjectPixels.Box(host, panel, panel.GetComponent<Panel>()!.Size, height).Inset(0.06);
        var (worst, at) = (0, (X: 0, Y: 0));
        foreach (var (x, y) in card.Pixels(width, height))
        {
            var difference = withBlock.Difference(withoutBlock, x, y);
            if (difference > worst)
            {
                (worst, at) = (difference, (x, y));
            }
        }

        Assert.True(worst <= MostSeenThrough, $"level {chosen + 1}'s block shows on the {panel.Name} panel by up to {worst} at {at}: {withBlock[at.X, at.Y]} over {withoutBlock[at.X, at.Y]}");
    }

    /// <summary>Turns the block to a pose that it then keeps, and brings it to the nearest zoom.</summary>
    private static void Pose(Transform block, int horizontal, int vertical)
    {
        (MainObjectArrow.horRot, MainObjectArrow.vertRot) = (horizontal, vertical);
        block.EulerAngles = MainObjectArrow.PoseAngles(horizontal, vertical);
        block.Position = block.Position with { Z = BlockDepth.Nearest };
    }

    private static (int Level, int Horizontal, int Vertical) FindNearest()
    {
        using var host = new HeadlessHost(TricubeGame.Module);
        ProgressSeed.Apply(host.Store, "Normal", 1, 0);
        host.LoadScene(GameScene.Name);
        host.Step();
        var loop = host.Find("GameLoop")!.GetComponent<GameLoop>()!;
        var block = host.Find("MainObject")!.Transform;
        var (best, nearest) = ((0, 3, 0), float.NegativeInfinity);
        for (var level = 0; level <= LastLevel; level++)
        {
            loop.createLevel(level);
            host.Step();
            for (var horizontal = 0; horizontal < 4; horizontal++)
            {
                for (var vertical = 0; vertical < 3; vertical++)
                {
                    Pose(block, horizontal, vertical);
                    var reach = NearestCorner(block);
                    if (reach > nearest)
                    {
                        (best, nearest) = ((level, horizontal, vertical), reach);
                    }
                }
            }
        }

        return best;
    }

    /// <summary>The depth of the block's corner nearest the camera, which looks along −z.</summary>
    private static float NearestCorner(Transform block)
    {
        var nearest = float.NegativeInfinity;
        for (var i = 0; i < block.ChildCount; i++)
        {
            var face = block.GetChild(i).Find("Face");
            if (block.GetChild(i).GameObject.IsAlive && face is not null)
            {
                var half = face.LossyScale / 2f;
                var reach = (MathF.Abs(face.Right.Z) * half.X) + (MathF.Abs(face.Up.Z) * half.Y) + (MathF.Abs(face.Forward.Z) * half.Z);
                nearest = MathF.Max(nearest, face.Position.Z + reach);
            }
        }

        return nearest;
    }
}

using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.InGameMenu;

/// <summary>
/// Darkens the cubes behind an open in-game panel: the block's under every panel, the containers' under
/// all but the failed panel, which leaves the full containers in view to say why the level was lost.
/// </summary>
public sealed class PanelDimmer : Behaviour
{
    public GameObject? mainObject;

    public static bool BlockDimmed => GameLoop.gameState == GameStates.Paused;

    public static bool ContainersDimmed => BlockDimmed && GameLoop.inGameMenuState != MenuStates.Failed;

    protected override void OnStart() => mainObject = Scene.Find("MainObject");

    protected override void OnUpdate()
    {
        if (mainObject is not null)
        {
            var block = mainObject.Transform;
            var dimmed = BlockDimmed;
            for (var i = 0; i < block.ChildCount; i++)
            {
                Dim(block.GetChild(i).GameObject, dimmed);
            }
        }

        var containersDimmed = ContainersDimmed;
        foreach (var cube in Slot.slots)
        {
            if (cube is { IsAlive: true })
            {
                Dim(cube, containersDimmed);
            }
        }
    }

    private static void Dim(GameObject cube, bool dimmed)
    {
        if (CubeFace.Of(cube) is { } face)
        {
            face.Dimmed = dimmed;
        }
    }
}

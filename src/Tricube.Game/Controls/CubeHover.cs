using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;

namespace Tricube.Game.Controls;

/// <summary>Marks the cube under the pointer as hovered while the game is in play, on the block or in a container.</summary>
public sealed class CubeHover : Behaviour
{
    private GameObject? cube;
    private CubeVisual? face;

    protected override void OnUpdate()
    {
        var under = GameLoop.gameState == GameStates.Play ? Scene.HoveredObject : null;
        if (under == cube)
        {
            return;
        }

        face?.Hovered = false;
        cube = under;
        face = under?.GetComponent<SelectCube>() is null ? null : FaceOf(under);
        face?.Hovered = true;
    }

    private static CubeVisual? FaceOf(GameObject cube)
    {
        var count = cube.Transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            if (cube.Transform.GetChild(i).GameObject.GetComponent<CubeVisual>() is { } face)
            {
                return face;
            }
        }

        return null;
    }
}

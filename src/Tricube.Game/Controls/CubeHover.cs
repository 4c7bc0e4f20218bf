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
        face = under?.GetComponent<SelectCube>() is null ? null : CubeFace.Of(under);
        face?.Hovered = true;
    }
}

using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Core;

/// <summary>The visual that shows a cube: on the cube itself or on one of its children (a picture template's "Face").</summary>
public static class CubeFace
{
    public static CubeVisual? Of(GameObject cube)
    {
        if (cube.GetComponent<CubeVisual>() is { } own)
        {
            return own;
        }

        var transform = cube.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).GameObject.GetComponent<CubeVisual>() is { } face)
            {
                return face;
            }
        }

        return null;
    }
}

using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;

namespace Tricube.Game.Core;

/// <summary>Copies of the effect templates, placed with no rotation; each copy ends and destroys itself.</summary>
public static class MatchEffects
{
    /// <summary>A copy of the template's effect at a world position, not yet played; null without a template.</summary>
    public static ParticleEffect? Copy(GameObject? template, Vector3 position) =>
        template is null ? null : template.Scene.Instantiate(template, position, Quaternion.Identity).GetComponent<ParticleEffect>();

    /// <summary>Gives an explosion the colour of the removed cube's picture.</summary>
    public static void Tint(ParticleEffect? explosion, GameObject cube)
    {
        if (explosion is null || PictureOf(cube) is not { } picture)
        {
            return;
        }

        var color = GameAssets.PictureColor(picture);
        explosion.StartColor = color;
        explosion.EndColor = color.WithAlpha(0);
    }

    /// <summary>The picture a cube shows, on the cube itself or on one of its parts.</summary>
    private static int? PictureOf(GameObject cube)
    {
        if (cube.GetComponent<CubeVisual>() is { } own)
        {
            return own.Picture;
        }

        foreach (var part in cube.Transform.Children)
        {
            if (part.GameObject.GetComponent<CubeVisual>() is { } visual)
            {
                return visual.Picture;
            }
        }

        return null;
    }
}

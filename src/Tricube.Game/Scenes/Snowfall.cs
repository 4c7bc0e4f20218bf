using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Engine.Visuals.Particles;
using Tricube.Game.Controls;

namespace Tricube.Game.Scenes;

/// <summary>Soft flakes drifting down far behind everything, in front of the night sky, already falling in the first frame; for any scene.</summary>
public static class Snowfall
{
    /// <summary>
    /// Adds the snow in front of the scene's "Main Camera" (built before this call), or in front of the
    /// origin without one, and returns its object.
    /// </summary>
    public static GameObject Add(IScene scene)
    {
        var camera = scene.Find(SceneCamera.Name);
        var snow = scene.CreateObject("Snow", camera?.Transform);
        snow.Transform.LocalPosition = camera is null ? new Vector3(0f, 2.5f, -40f) : new Vector3(0f, 0f, 40f);

        var flakes = snow.AddComponent<ParticleEffect>();
        flakes.Looping = true;
        flakes.Duration = 600f;
        flakes.Burst = 200;
        flakes.RatePerSecond = 15f;
        flakes.MaxParticles = 400;
        flakes.Shape = EmitterShape.Box;
        flakes.BoxSize = new Vector3(120f, 56f, 24f);
        flakes.Direction = -Vector3.UnitY;
        flakes.Spread = 30f;
        flakes.Speed = new FloatRange(0.6f, 1.6f);
        flakes.Gravity = 0.1f;
        flakes.Drag = 0.15f;
        flakes.Lifetime = new FloatRange(10f, 16f);
        flakes.StartSize = 0.6f;
        flakes.EndSize = 0.36f;
        flakes.StartColor = new Color32(255, 255, 255, 170);
        flakes.EndColor = new Color32(220, 230, 255, 0);
        flakes.Palette = [new Color32(255, 255, 255), new Color32(222, 234, 255), new Color32(236, 226, 255)];
        flakes.Seed = 20261223;
        snow.AddComponent<SnowParticles>();
        return snow;
    }
}

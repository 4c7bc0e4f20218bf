using System.Numerics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Engine.Visuals.Particles;

namespace Tricube.Game.Scenes;

/// <summary>
/// The effect templates that a match copies: shards, a sparkle at the score, and floating points.
/// Templates never play; each copy plays once and then destroys itself.
/// </summary>
public static class GameSceneEffects
{
    public const string CubeExplosionName = "CubeExplosion";
    public const string ScoreExplosionName = "ScoreExplosion";
    public const string P100Name = "P100";
    public const string M10Name = "M10";
    public const string M20Name = "M20";

    private static readonly Color32 Gold = new(255, 214, 96);
    private static readonly Color32 PaleGold = new(255, 240, 180);
    private static readonly Color32 Red = new(255, 92, 80);

    public static void Build(IScene scene)
    {
        BuildExplosion(scene);
        BuildScoreSparkle(scene);
        BuildPoints(scene, P100Name, "+100", Gold);
        BuildPoints(scene, M10Name, "-10", Red);
        BuildPoints(scene, M20Name, "-20", Red);
    }

    /// <summary>Shards that burst out and fall; the copy takes the picture's colour, the palette shades it.</summary>
    private static void BuildExplosion(IScene scene) => ShapeCubeBurst(Template(scene, CubeExplosionName));

    /// <summary>The shape of a removed cube's burst, for any effect that shows one.</summary>
    public static void ShapeCubeBurst(ParticleEffect effect)
    {
        effect.Burst = 36;
        effect.Shape = EmitterShape.Sphere;
        effect.Radius = 0.45f;
        effect.Spread = 180f;
        effect.Speed = new FloatRange(3f, 8f);
        effect.Drag = 1.5f;
        effect.Gravity = 9f;
        effect.Lifetime = new FloatRange(0.45f, 0.85f);
        effect.StartSize = 0.55f;
        effect.EndSize = 0.1f;
        effect.StartRotation = new FloatRange(0f, 360f);
        effect.Spin = new FloatRange(-360f, 360f);
        effect.Palette = [Color32.White, new Color32(228, 228, 228), new Color32(192, 192, 192)];
    }

    /// <summary>Golden sparkles along the score label.</summary>
    private static void BuildScoreSparkle(IScene scene)
    {
        var effect = Template(scene, ScoreExplosionName);
        effect.Duration = 0.3f;
        effect.Burst = 12;
        effect.RatePerSecond = 40f;
        effect.Shape = EmitterShape.Box;
        effect.BoxSize = new Vector3(2.8f, 1.1f, 0.1f);
        effect.Spread = 180f;
        effect.Speed = new FloatRange(0.3f, 1.3f);
        effect.Lifetime = new FloatRange(0.3f, 0.7f);
        effect.StartSize = 0.24f;
        effect.EndSize = 0f;
        effect.StartRotation = new FloatRange(0f, 360f);
        effect.Spin = new FloatRange(-180f, 180f);
        effect.StartColor = PaleGold;
        effect.EndColor = Gold.WithAlpha(0);
        effect.Palette = [Color32.White, Gold, PaleGold];
    }

    /// <summary>One caption that rises, slows and fades.</summary>
    private static void BuildPoints(IScene scene, string name, string text, Color32 color)
    {
        var effect = Template(scene, name);
        effect.Text = text;
        effect.Burst = 1;
        effect.Direction = Vector3.UnitY;
        effect.Spread = 0f;
        effect.Speed = new FloatRange(2.2f);
        effect.Drag = 1.2f;
        effect.Lifetime = new FloatRange(1.1f);
        effect.StartSize = 0.9f;
        effect.EndSize = 1.05f;
        effect.StartColor = color;
        effect.EndColor = color.WithAlpha(0);
    }

    private static ParticleEffect Template(IScene scene, string name)
    {
        var effect = scene.CreateObject(name).AddComponent<ParticleEffect>();
        effect.PlayOnCreate = false;
        effect.DestroyWhenFinished = true;
        effect.Duration = 0.05f;
        effect.RatePerSecond = 0f;
        return effect;
    }
}

/*
 * Checks the particle effects that the Game scene keeps as templates for bursts and score changes.
 * Each test opens a MatchTable, finds a template by name in its host and reads its ParticleEffect;
 * the first also copies one through MatchEffects.Copy and lets it run out.
 */
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Core;

public class EffectTemplateTests
{
    /// <summary>Templates wait unseen; every copy plays once, ends and destroys itself, since the game never does.</summary>
    [Theory]
    [InlineData(GameSceneEffects.CubeExplosionName, null)]
    [InlineData(GameSceneEffects.ScoreExplosionName, null)]
    [InlineData(GameSceneEffects.P100Name, "+100")]
    [InlineData(GameSceneEffects.M10Name, "-10")]
    [InlineData(GameSceneEffects.M20Name, "-20")]
    public void Templates_stay_idle_and_copies_end_by_themselves(string name, string? text)
    {
        using var table = MatchTable.Open([1]);
        var template = table.Host.Find(name)!;
        var effect = template.GetComponent<ParticleEffect>()!;
        Assert.Equal(text, effect.Text);

        var copy = MatchEffects.Copy(template, new(0, 0, -10))!;
        copy.Play();
        // One frame is enough for a playing copy to have live particles; the three seconds that
        // follow must outlast the effect.
        table.Host.Step();
        Assert.True(copy.AliveCount > 0);
        table.Host.StepSeconds(3);

        Assert.True(copy.GameObject.IsDestroyed);
        // Playing a copy must leave its template alive and idle, or later copies would have
        // nothing clean to start from.
        Assert.True(template.IsAlive);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.AliveCount);
    }

    [Theory]
    [InlineData(GameSceneEffects.P100Name, false)]
    [InlineData(GameSceneEffects.M10Name, true)]
    [InlineData(GameSceneEffects.M20Name, true)]
    public void Penalties_show_in_red(string name, bool red)
    {
        using var table = MatchTable.Open([1]);
        var color = table.Host.Find(name)!.GetComponent<ParticleEffect>()!.StartColor;
        // Red means a strong red channel with both others weak, so the shade may vary within these
        // bounds.
        Assert.Equal(red, color.R > 200 && color.G < 120 && color.B < 120);
    }
}

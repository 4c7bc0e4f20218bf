using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Controls;

/// <summary>Runs its object's snow ahead when the object is made, so that the first frame already shows falling snow.</summary>
public sealed class SnowParticles : Behaviour
{
    public int warmupTime = 20;

    protected override void OnCreated()
    {
        var snow = GameObject.GetComponent<ParticleEffect>();
        if (snow is null)
        {
            return;
        }

        for (var i = 0; i < warmupTime; i++)
        {
            snow.Simulate(1f, withChildren: true, restart: true, fixedTimeStep: true);
        }
    }
}

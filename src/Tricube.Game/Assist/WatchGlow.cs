using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Assist;

/// <summary>A green halo round the watch that beats while a hint points at it.</summary>
public sealed class WatchGlow : Behaviour
{
    private const float BeatsPerSecond = 1.5f;

    public RingGauge? ring;
    public Color32 color = new(96, 226, 140);

    public bool Lit { get; set; }

    protected override void OnUpdate()
    {
        if (ring is null)
        {
            return;
        }

        ring.Visible = Lit;
        if (Lit)
        {
            var beat = 0.5f + (0.5f * MathF.Cos(Time.TimeSinceSceneLoad * BeatsPerSecond * 2f * MathF.PI));
            ring.Fill = color.WithAlpha((byte)(170 + (85 * beat)));
        }
    }
}

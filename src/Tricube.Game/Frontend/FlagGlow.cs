using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Frontend;

/// <summary>A soft warm card that follows the pointer onto a language flag and fades out when it leaves.</summary>
public sealed class FlagGlow : Behaviour
{
    public Color32 color = new(255, 222, 140, 175);

    /// <summary>How fast the glow comes and goes, in shares per second.</summary>
    public float fade = 6f;

    /// <summary>How far behind the flag the glow sits.</summary>
    public float depth = 0.05f;

    private Panel? card;
    private float glow;

    protected override void OnCreated() => card = GameObject.GetComponent<Panel>();

    protected override void OnUpdate()
    {
        if (card is null)
        {
            return;
        }

        var flag = Scene.HoveredObject;
        var onFlag = flag is not null && flag.GetComponent<OnClick>() is not null;
        if (onFlag)
        {
            GameObject.Transform.Position = flag!.Transform.Position - new Vector3(0, 0, depth);
        }

        var step = Time.DeltaTime * fade;
        glow = Math.Clamp(glow + (onFlag ? step : -step), 0f, 1f);
        card.Fill = color.WithAlpha((byte)(color.A * glow));
    }
}

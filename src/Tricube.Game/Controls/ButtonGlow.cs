using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;

namespace Tricube.Game.Controls;

/// <summary>Lights a button's card up when it is pressed in play, and dims it while play is stopped.</summary>
public sealed class ButtonGlow : Behaviour
{
    public Color32 rest = new(246, 178, 72, 225);
    public Color32 lit = new(255, 236, 170, 255);
    public Color32 idle = new(150, 130, 120, 110);

    /// <summary>How fast the light fades, in shares per second.</summary>
    public float fade = 5f;

    private Panel? card;
    private float glow;

    protected override void OnCreated() => card = GameObject.GetComponent<Panel>();

    protected override void OnPress()
    {
        if (GameLoop.gameState == GameStates.Play)
        {
            glow = 1f;
        }
    }

    protected override void OnUpdate()
    {
        if (card is null)
        {
            return;
        }

        glow = MathF.Max(0f, glow - (Time.DeltaTime * fade));
        card.Fill = GameLoop.gameState == GameStates.Play ? rest.Lerp(lit, glow) : idle;
    }
}

using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;

namespace Tricube.Game.Frontend;

/// <summary>
/// Shows that a button answers the pointer: under it the card grows a little, lightens and lights its border;
/// held pressed it sinks and darkens. Under the keyboard's or gamepad's focus it looks hovered and its border
/// turns a wide blue. A disabled button is dimmed, caption and all, and shows none of these.
/// </summary>
public sealed class ButtonHover : Behaviour
{
    /// <summary>The card that shows the states; the button's own when the scene sets none.</summary>
    public Panel? card;

    /// <summary>A piece of the symbol painted in the card's own colour (the gap of a power ring), kept in that colour.</summary>
    public Panel? cutout;

    /// <summary>False where another behaviour owns the card's fill, such as the glow of a play button.</summary>
    public bool lightenFill = true;

    /// <summary>Answers the pointer only while the game is in play, for buttons that do nothing otherwise.</summary>
    public bool playOnly;

    /// <summary>The button a focus arriving on its screen or panel lands on first: the safe answer of a question that loses something.</summary>
    public bool focusFirst;

    public float hoverGrowth = 0.05f;
    public float pressShrink = 0.04f;

    /// <summary>The warm light the fill goes toward under the pointer, and how much of the way.</summary>
    public Color32 hoverFill = new(255, 238, 196);
    public float hoverLight = 0.2f;

    public Color32 hoverBorder = new(255, 250, 228, 255);
    public Color32 pressTint = new(196, 192, 210, 255);
    public Color32 disabledTint = new(150, 150, 165, 170);

    /// <summary>The focus outline: its colour, and its width as a share of the card's shorter side.</summary>
    public Color32 focusBorder = new(70, 178, 255, 255);
    public float focusBorderShare = 0.09f;

    /// <summary>How fast the states come and go, in shares per second.</summary>
    public float rate = 14f;

    private Vector2 restSize;
    private Color32 restFill;
    private Color32 restBorder;
    private float restBorderWidth;
    private TextLabel? caption;
    private Color32 restCaption;
    private float hover;
    private float press;
    private float focus;

    /// <summary>Dimmed and deaf to the pointer, for a button that has nothing to do.</summary>
    public bool Disabled { get; set; }

    /// <summary>Under the pointer, from 0 to 1 as the hover look fades in.</summary>
    public float Hover => hover;

    /// <summary>Held pressed, from 0 to 1.</summary>
    public float Press => press;

    /// <summary>Under the keyboard's or gamepad's focus.</summary>
    public bool Focused { get; set; }

    /// <summary>The focus outline, from 0 to 1 as it fades in.</summary>
    public float FocusLook => focus;

    protected override void OnStart()
    {
        card ??= GameObject.GetComponent<Panel>();
        if (card is not null)
        {
            (restSize, restFill, restBorder, restBorderWidth) = (card.Size, card.Fill, card.Border, card.BorderWidth);
        }

        caption = FirstCaption();
        if (caption is not null)
        {
            restCaption = caption.Color;
        }
    }

    protected override void OnUpdate()
    {
        if (card is null)
        {
            return;
        }

        var answers = !Disabled && (!playOnly || GameLoop.gameState == GameStates.Play);
        var pressed = answers && Scene.PressedObject == GameObject;
        var focused = answers && Focused;
        var hovered = answers && (pressed || focused || Scene.HoveredObject == GameObject);
        var step = Time.UnscaledDeltaTime * rate;
        hover = Ease(hover, hovered ? 1f : 0f, step);
        press = pressed ? 1f : Ease(press, 0f, step);
        focus = Ease(focus, focused ? 1f : 0f, step);

        card.Size = restSize * (1f + (hoverGrowth * hover * (1f - press)) - (pressShrink * press));
        card.Border = restBorder.Lerp(hoverBorder, hover).Lerp(focusBorder, focus);
        var focusWidth = focusBorderShare * MathF.Min(MathF.Abs(restSize.X), MathF.Abs(restSize.Y));
        card.BorderWidth = restBorderWidth + ((MathF.Max(focusWidth, restBorderWidth) - restBorderWidth) * focus);
        card.Tint = Disabled ? disabledTint : Color32.White.Lerp(pressTint, press);
        if (lightenFill)
        {
            card.Fill = restFill.Lerp(hoverFill.WithAlpha(restFill.A), hoverLight * hover);
        }

        if (cutout is not null)
        {
            (cutout.Fill, cutout.Tint) = (card.Fill, card.Tint);
        }

        if (caption is not null)
        {
            caption.Color = Disabled ? restCaption.Tinted(disabledTint) : restCaption;
        }
    }

    /// <summary>Sinks the card as a click would, for a press by the keyboard or gamepad; it rises again at its own pace.</summary>
    public void ShowPressed()
    {
        if (!Disabled)
        {
            press = 1f;
        }
    }

    private static float Ease(float from, float to, float step) =>
        from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);

    private TextLabel? FirstCaption()
    {
        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<TextLabel>() is { } label)
            {
                return label;
            }
        }

        return null;
    }
}

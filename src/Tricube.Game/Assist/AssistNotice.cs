using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Assist;

/// <summary>A short line above the hint and undo buttons, shown for a few seconds during play and fading out.</summary>
public sealed class AssistNotice : Behaviour
{
    public const float ShownSeconds = 4f;
    private const float FadeSeconds = 0.5f;

    public TextLabel? label;

    private IReadOnlyList<string>? shown;
    private float left;
    private Color32 restColor;

    /// <summary>The texts shown now, one a language; null while the line is hidden.</summary>
    public IReadOnlyList<string>? Shown => shown;

    public void Show(IReadOnlyList<string> texts)
    {
        if (label is null)
        {
            return;
        }

        shown = texts;
        left = ShownSeconds;
        LocalizedCaption.Write(label, texts[GameLoop.language], GameLoop.language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
        label.Color = restColor;
        label.RendererEnabled = true;
    }

    /// <summary>Hides the line if it shows these texts.</summary>
    public void Hide(IReadOnlyList<string> texts)
    {
        if (shown == texts)
        {
            Hide();
        }
    }

    protected override void OnCreated()
    {
        if (label is not null)
        {
            restColor = label.Color;
            label.RendererEnabled = false;
        }
    }

    protected override void OnUpdate()
    {
        if (shown is null || label is null)
        {
            return;
        }

        left -= Time.DeltaTime;
        if (left <= 0f || GameLoop.gameState != GameStates.Play)
        {
            Hide();
            return;
        }

        label.Color = restColor.WithAlpha((byte)(restColor.A * Math.Clamp(left / FadeSeconds, 0f, 1f)));
    }

    private void Hide()
    {
        shown = null;
        if (label is not null)
        {
            label.RendererEnabled = false;
        }
    }
}

using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Frontend;

/// <summary>What the main menu's panel buttons share: showing the four main captions and moving a panel into or out of view.</summary>
public abstract class MainMenuButton : Behaviour
{
    public const float InViewDepth = 0.2f;
    public const float OutOfViewDepth = 30f;

    public const string NewGameText = "NewGameButtonText";
    public const string ResumeGameText = "ResumeGameButtonText";
    public const string OptionsText = "OptionsButtonText";
    public const string CreditsText = "CreditsButtonText";
    public const string NewGamePanel = "NewGameBackground";
    public const string DifficultyPanel = "DifficultyBackground";
    public const string OptionsPanel = "OptionsBackground";
    public const string CreditsPanel = "CreditsBackground";

    /// <summary>From "IDLE" only: hides the main captions, brings the panel into view and enters the panel's state.</summary>
    protected static void Open(TextLabel? newGame, TextLabel? resumeGame, TextLabel? options, TextLabel? credits, Transform? panel, string state)
    {
        if (MenuLoop.mainMenuState != MainMenuStates.Idle)
        {
            return;
        }

        ShowMainCaptions(false, newGame, resumeGame, options, credits);
        MoveTo(panel, InViewDepth);
        MenuLoop.mainMenuState = state;
    }

    /// <summary>In any state: shows the main captions, sends the panel out of view and goes back to "IDLE".</summary>
    internal static void Close(TextLabel? newGame, TextLabel? resumeGame, TextLabel? options, TextLabel? credits, Transform? panel)
    {
        ShowMainCaptions(true, newGame, resumeGame, options, credits);
        MoveTo(panel, OutOfViewDepth);
        MenuLoop.mainMenuState = MainMenuStates.Idle;
    }

    /// <summary>Changes only the depth of a panel; its x and y stay.</summary>
    protected static void MoveTo(Transform? panel, float depth)
    {
        if (panel is not null)
        {
            var position = panel.Position;
            panel.Position = new Vector3(position.X, position.Y, depth);
        }
    }

    protected Transform? FindPanel(string name) => Scene.Find(name)?.Transform;

    protected TextLabel? FindCaption(string name) => Scene.Find(name)?.GetComponent<TextLabel>();

    private static void ShowMainCaptions(bool shown, TextLabel? newGame, TextLabel? resumeGame, TextLabel? options, TextLabel? credits)
    {
        foreach (var caption in (ReadOnlySpan<TextLabel?>)[newGame, resumeGame, options, credits])
        {
            caption?.RendererEnabled = shown;
        }
    }
}

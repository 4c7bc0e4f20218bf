using Tricube.Engine.Objects;
using Tricube.Game.Controls;
using Tricube.Game.Core;

namespace Tricube.Game.InGameMenu;

/// <summary>
/// The menu button's controller: pauses play on a press, on the back key and when the window loses
/// focus, and every frame shows the one panel that belongs to the paused state. While paused, a fresh
/// press of the back key goes back one panel (<see cref="BackKeyStep"/>); a key still held from that step pauses
/// nothing until it is let go.
/// </summary>
public sealed class inGameMenuButton : Behaviour
{
    public const float ShownDepth = 0f;
    public const float HiddenDepth = 30f;

    public const string PauseName = "In-GameMenuBackground";
    public const string OptionsName = "In-GameMenuOptionsBackground";
    public const string QuitName = "In-GameMenuQuitBackground";
    public const string SuccessName = "Success";
    public const string LastLevelName = "LastLevel";
    public const string FailedName = "Failed";

    public GameObject? igmb;
    public GameObject? igmo;
    public GameObject? igmq;
    public GameObject? succ;
    public GameObject? llev;
    public GameObject? fail;

    private GameObject?[] panels = [];
    private bool backKeySpent;

    protected override void OnStart()
    {
        igmb = Scene.Find(PauseName);
        igmo = Scene.Find(OptionsName);
        igmq = Scene.Find(QuitName);
        succ = Scene.Find(SuccessName);
        llev = Scene.Find(LastLevelName);
        fail = Scene.Find(FailedName);
        panels = [igmb, igmo, igmq, succ, llev, fail];
    }

    protected override void OnUpdate()
    {
        var pausedBefore = GameLoop.gameState == GameStates.Paused;
        if (GameLoop.gameState == GameStates.Paused && PanelOf(GameLoop.inGameMenuState) is { } wanted && Depth(wanted) == HiddenDepth)
        {
            MoveToDepth(wanted, ShownDepth);
            HideShown(except: wanted);
        }

        backKeySpent &= PlayerCommands.BackHeld(Input);
        if (GameLoop.gameState == GameStates.Play)
        {
            if (PlayerCommands.BackHeld(Input) && !backKeySpent)
            {
                Pause();
            }

            HideShown(except: null);
        }
        else if (pausedBefore && PlayerCommands.BackPressed(Input))
        {
            BackKeyStep.Take(Scene);
            backKeySpent = true;
        }
    }

    protected override void OnPress() => Pause();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            Pause();
        }
    }

    private void Pause()
    {
        if (GameLoop.gameState != GameStates.Play)
        {
            return;
        }

        GameLoop.gameState = GameStates.Paused;
        Slot.PauseDropTimer(Time.TimeSinceSceneLoad);
    }

    private GameObject? PanelOf(string menuState) => menuState switch
    {
        MenuStates.Main => igmb,
        MenuStates.Options => igmo,
        MenuStates.Quit => igmq,
        MenuStates.Success => succ,
        MenuStates.LastLevelDone => llev,
        MenuStates.Failed => fail,
        _ => null,
    };

    // Only a shown panel is hidden: one that the scene parks at some other depth stays where it is.
    private void HideShown(GameObject? except)
    {
        foreach (var panel in panels)
        {
            if (panel is not null && panel != except && Depth(panel) == ShownDepth)
            {
                MoveToDepth(panel, HiddenDepth);
            }
        }
    }

    private static float Depth(GameObject panel) => panel.Transform.Position.Z;

    private static void MoveToDepth(GameObject panel, float depth)
    {
        var transform = panel.Transform;
        transform.Position = transform.Position with { Z = depth };
    }
}

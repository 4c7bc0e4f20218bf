/*
 * Turns each fuzz move into input on a headless host and collects what the play checks report,
 * frame by frame. Play notes the move, feeds the host and reaches Check either directly or, where
 * it has to run the frame itself, through StepAndCheck. Check stamps each problem with the frame
 * count, the scene and the move's text before adding it to the findings. Running is for the caller
 * to read between moves: Play doesn't test it, so a move once begun plays to its end.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Input;

namespace Tricube.Game.Diagnostics;

/// <summary>
/// Scene is read after the frame has run, so a problem on the frame that changes scene is listed
/// under the new one.
/// </summary>
public readonly record struct FuzzFinding(long Frame, string Scene, string Move, string Problem);

/// <summary>Plays moves on a headless game one frame at a time and runs the play checks after every frame; a gamepad starts plugged in.</summary>
public sealed class FuzzPlayer(HeadlessHost host, PlayChecks checks)
{
    private const int FirstFinger = 0;
    private const int SecondFinger = 1;

    private readonly List<FuzzFinding> findings = [];
    private FuzzMove current;
    private bool padConnected;

    public IReadOnlyList<FuzzFinding> Findings => findings;

    /// <summary>False once the game has asked to quit: no more frames run.</summary>
    public bool Running => !host.App.QuitRequested;

    /// <summary>
    /// Comes before the first move: the flag starts false and PadPlug only flips it, so without
    /// this call the first PadPlug would plug a pad in, not out.
    /// </summary>
    public void ConnectPad()
    {
        padConnected = true;
        host.ConnectPad(true);
    }

    public void Play(FuzzMove move)
    {
        current = move;
        switch (move.Kind)
        {
            case FuzzMoveKind.Tap:
                host.PressAt(Pixel(move.From));
                Check();
                host.ReleasePointer();
                Check();
                break;
            case FuzzMoveKind.Drag:
                Fingers(move.From, move.To, move.From, move.To, move.Frames, fingers: 1);
                break;
            case FuzzMoveKind.Pinch:
                // Each finger travels the gap times Amount.X: from 0.4 and 0.6, an amount of 0.5
                // ends at 0.3 and 0.7, and -1 makes them swap places.
                var spread = (move.To - move.From) * move.Amount.X;
                Fingers(move.From, move.To, move.From - spread, move.To + spread, move.Frames, fingers: 2);
                break;
            case FuzzMoveKind.Wheel:
                host.Scroll(move.Amount.X);
                StepAndCheck();
                break;
            case FuzzMoveKind.Key:
                host.PressKey(move.Key);
                Check();
                break;
            case FuzzMoveKind.Chord:
                host.PressKeys(move.Modifier, move.Key);
                Check();
                break;
            case FuzzMoveKind.PadButton:
                host.PressPadButton(move.Button);
                Check();
                break;
            case FuzzMoveKind.Stick:
                var stick = move.From.X < 0.5f ? PadStick.Left : PadStick.Right;
                // Maps 0 to 1 onto -1 to 1, so 0.75 leans by 0.5. Centring the stick afterwards
                // keeps the lean out of the next move.
                host.SetPadStick(stick, (move.To * 2f) - Vector2.One);
                Hold(move.Frames);
                host.SetPadStick(stick, Vector2.Zero);
                StepAndCheck();
                break;
            case FuzzMoveKind.Triggers:
                host.SetPadTriggers(move.From.X, move.From.Y);
                Hold(move.Frames);
                host.SetPadTriggers(0f, 0f);
                StepAndCheck();
                break;
            case FuzzMoveKind.PadPlug:
                padConnected = !padConnected;
                host.ConnectPad(padConnected);
                StepAndCheck();
                break;
            case FuzzMoveKind.Resize:
                host.Resize(move.Amount);
                StepAndCheck();
                break;
            default:
                Hold(move.Frames);
                break;
        }
    }

    private void Hold(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            StepAndCheck();
        }
    }

    /// <summary>One or two fingers go down, move from their start to their end over the frames, and lift.</summary>
    private void Fingers(Vector2 firstStart, Vector2 secondStart, Vector2 firstEnd, Vector2 secondEnd, int frames, int fingers)
    {
        // Zero frames would make t 0/0, which is not a number. Both ends are stepped, so 3 frames
        // give four steps, and the lift adds a fifth.
        frames = Math.Max(frames, 1);
        for (var i = 0; i <= frames; i++)
        {
            var t = i / (float)frames;
            host.TouchMove(FirstFinger, Pixel(Vector2.Lerp(firstStart, firstEnd, t)));
            if (fingers == 2)
            {
                host.TouchMove(SecondFinger, Pixel(Vector2.Lerp(secondStart, secondEnd, t)));
            }

            StepAndCheck();
        }

        host.TouchUp(FirstFinger);
        host.TouchUp(SecondFinger);
        StepAndCheck();
    }

    /// <summary>
    /// Reads the screen size on each call, so points follow a Resize; at 1280 wide, 0.5 is 640 and
    /// -0.05 is -64, off the screen.
    /// </summary>
    private Vector2 Pixel(Vector2 fraction) => fraction * host.ScreenSize;

    private void StepAndCheck()
    {
        host.Step();
        Check();
    }

    private void Check()
    {
        // The next AfterFrame clears this list, so its strings are taken over at once. A problem
        // that lasts, such as a negative score, is added again on each frame.
        foreach (var problem in checks.AfterFrame())
        {
            findings.Add(new FuzzFinding(host.FramesRun, host.Runtime.SceneName, current.ToString(), problem));
        }
    }
}

using Raylib_cs;
using Tricube.Desktop.Window;
using Tricube.Engine.Input;
using Tricube.Game.Controls;

namespace Tricube.Desktop.Tests.Window;

/// <summary>
/// Real X key presses on a raylib window, read by the window's own input into the game's commands; and the gamepad
/// side of that input on a machine with no gamepad, which is all a virtual X server can show of it.
/// </summary>
public class WindowCommandKeysTests
{
    /// <summary>xdotool's key names, held together, and the one command the game sees from them.</summary>
    private static readonly (string[] Keys, string Command)[] Presses =
    [
        (["h"], "Hint"),
        (["ctrl", "z"], "Undo"),
        (["z"], "none"),
        (["r"], "ResetPose"),
        (["Tab"], "Focus Next"),
        (["shift", "Tab"], "Focus Previous"),
        (["w"], "Focus Up"),
        (["a"], "Focus Left"),
        (["s"], "Focus Down"),
        (["d"], "Focus Right"),
        (["space"], "Pick"),
        (["Return"], "Pick"),
        (["Right"], "TurnRight"),
    ];

    private const int FramesAfter = 10;
    private const int FrameMilliseconds = 10;

    [Fact]
    public async Task The_new_keys_reach_the_game_as_its_commands_and_no_gamepad_is_seen()
    {
        using var window = InProcessWindow.Open(800, 450, "Tricube command keys check");
        var input = new RaylibInput();
        var mismatches = new List<string>();
        var padSeen = new HashSet<string>();

        foreach (var (keys, expected) in Presses)
        {
            var commands = new List<string>();
            var typing = Task.Run(() => XDoTool.PressKeys(keys));
            // Frames go on while xdotool holds the keys, and a few more after it lets them go.
            for (var framesAfter = 0; framesAfter < FramesAfter;)
            {
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
                Thread.Sleep(FrameMilliseconds);
                var state = input.Read();
                commands.AddRange(Commands(state));
                padSeen.UnionWith(Pad(state));
                framesAfter += typing.IsCompleted ? 1 : 0;
            }

            // Done by now, so the window's thread carries on here.
            await typing;
            var seen = commands.Count == 0 ? "none" : string.Join(", ", commands);
            if (seen != expected)
            {
                mismatches.Add($"{string.Join('+', keys)}: expected {expected}, saw {seen}");
            }
        }

        Assert.True(mismatches.Count == 0, string.Join('\n', mismatches));
        Assert.Empty(padSeen);
    }

    /// <summary>Every command of the frame, once each.</summary>
    private static IEnumerable<string> Commands(InputState input)
    {
        (string Name, bool Given)[] commands =
        [
            ("Hint", PlayerCommands.Hint(input)),
            ("Undo", PlayerCommands.Undo(input)),
            ("ResetPose", PlayerCommands.ResetPose(input)),
            ("Pick", PlayerCommands.Pick(input)),
            ("Back", PlayerCommands.BackPressed(input)),
            ("TurnLeft", PlayerCommands.TurnLeft(input)),
            ("TurnRight", PlayerCommands.TurnRight(input)),
            ("TurnUp", PlayerCommands.TurnUp(input)),
            ("TurnDown", PlayerCommands.TurnDown(input)),
        ];
        foreach (var (name, given) in commands)
        {
            if (given)
            {
                yield return name;
            }
        }

        if (PlayerCommands.BoardFocus(input) is not FocusStep.None and var step)
        {
            yield return $"Focus {step}";
        }
    }

    /// <summary>Whatever the input shows of a gamepad: plugged in, a button or stick direction held, a trigger pulled.</summary>
    private static IEnumerable<string> Pad(InputState input)
    {
        if (input.PadConnected)
        {
            yield return "connected";
        }

        foreach (var button in Enum.GetValues<PadButton>())
        {
            if (input.IsPadHeld(button))
            {
                yield return button.ToString();
            }
        }

        if (input.LeftTrigger != 0f || input.RightTrigger != 0f)
        {
            yield return $"triggers {input.LeftTrigger} {input.RightTrigger}";
        }
    }
}

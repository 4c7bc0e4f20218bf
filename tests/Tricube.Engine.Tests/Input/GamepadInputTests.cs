/*
 * Checks how raw gamepad reports become the pad state a game reads. Tests report changes to an
 * InputFrameBuilder, call Build to close the frame into an InputState, and then ask that state
 * what is held and what was newly pressed. Reports made after a Build show up only at the next
 * one. Stick directions are PadButton values like the buttons, so the same two questions serve for
 * both. Two tables spell out frame sequences as text, with Apply turning button reports into calls
 * and Directions turning stick results back into text.
 */
using System.Numerics;
using Tricube.Engine.Input;

namespace Tricube.Engine.Tests.Input;

public class GamepadInputTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a case begins with a pad that was never
    /// plugged in and nothing held.
    /// </summary>
    private readonly InputFrameBuilder builder = new();
    private readonly InputState state = new();

    /// <summary>
    /// Frames of what the pad reports ("in" plugged in, "out" unplugged, "B+" button B held, "B-" let go) and what the
    /// game sees of B each frame: "P" pressed this frame, "H" held since before, "-" not held.
    /// </summary>
    public static TheoryData<string, string, string> ButtonFrames => new()
    {
        { "a press is one frame's, however long it is held", "in B+|.|.|B-|.", "P H H - -" },
        { "let go and pressed again is a fresh press", "in B+|B-|B+", "P - P" },
        { "a pad unplugged mid-press lets go of it", "in B+|out|.", "P - -" },
        { "a button reported down while unplugged is not held", "out B+|B+|.", "- - -" },
        { "a pad never plugged in holds nothing", "B+|.", "- -" },
        { "plugged back in with the button down gives a fresh press", "in B+|out|in B+|.", "P - P H" },
        { "plugged back in with the button up holds nothing", "in B+|out|in|.", "P - - -" },
    };

    [Theory]
    [MemberData(nameof(ButtonFrames))]
    public void A_button_is_pressed_once_a_push_and_never_held_without_a_pad(string because, string frames, string expected)
    {
        var seen = new List<string>();
        foreach (var frame in frames.Split('|'))
        {
            Apply(frame);
            builder.Build(state);
            // A press is asked for first, because a pressed button is also held and "H" would
            // otherwise hide it. For "in B+|.|.|B-|." this gives P, H, H, -, -: the press lasts
            // one frame and the hold lasts until B is let go.
            seen.Add(state.WasPadPressed(PadButton.B) ? "P" : state.IsPadHeld(PadButton.B) ? "H" : "-");
        }

        var actual = string.Join(' ', seen);
        // Assert.True is used for its message, which names the rule that the failing row stands
        // for.
        Assert.True(expected == actual, $"{because}: expected {expected}, saw {actual}");
    }

    [Fact]
    public void Buttons_are_told_apart()
    {
        builder.SetPadConnected(true);
        builder.SetPadButton(PadButton.Start, true);
        builder.SetPadButton(PadButton.DpadLeft, true);
        builder.Build(state);

        var held = Enum.GetValues<PadButton>().Where(state.IsPadHeld);
        // All PadButton values are asked, stick directions included, so a report that leaked into
        // another button would show. GetValues goes by numeric value, which puts Start before
        // DpadLeft here whatever the order of the reports.
        Assert.Equal([PadButton.Start, PadButton.DpadLeft], held);
    }

    /// <summary>
    /// A stick's positions frame by frame (x right, y down) and the directions it holds after each, with the frames in
    /// which a direction was pressed marked "!": a direction takes hold at 0.5 and lets go below 0.35.
    /// </summary>
    public static TheoryData<string, Vector2[], string> StickFrames => new()
    {
        { "half way holds", [new(0.5f, 0)], "Right!" },
        { "short of half way holds nothing", [new(0.49f, 0)], "-" },
        { "easing back to 0.35 still holds, below it lets go", [new(0.6f, 0), new(0.35f, 0), new(0.34f, 0)], "Right! Right -" },
        { "a wobble above the let-go line is no new press", [new(0.6f, 0), new(0.4f, 0), new(0.6f, 0)], "Right! Right Right" },
        { "back past the line and out again presses again", [new(0.6f, 0), new(0.3f, 0), new(0.6f, 0)], "Right! - Right!" },
        { "0.4 from rest is not enough", [new(0.4f, 0), new(0.45f, 0)], "- -" },
        { "up is toward negative y", [new(0, -0.8f)], "Up!" },
        { "a full diagonal holds both its directions", [new(-0.7f, 0.7f)], "Down!+Left!" },
        { "a shallow diagonal holds its stronger side", [new(0.8f, -0.3f)], "Right!" },
        { "swinging from left to right lets go of left as right takes hold", [new(-0.9f, 0), new(0.9f, 0)], "Left! Right!" },
        { "a diagonal that straightens keeps its main direction unpressed", [new(0.7f, -0.7f), new(0.9f, 0)], "Up!+Right! Right" },
    };

    [Theory]
    [MemberData(nameof(StickFrames))]
    public void A_stick_holds_its_directions_with_a_margin_before_it_lets_go(string because, Vector2[] positions, string expected)
    {
        builder.SetPadConnected(true);
        var seen = new List<string>();
        foreach (var position in positions)
        {
            builder.SetPadStick(PadStick.Left, position);
            builder.Build(state);
            // What a direction does depends on the frame before. From 0.6 a move to 0.35 keeps
            // Right held and 0.34 drops it, while 0.4 reached from rest never takes hold. The
            // frames of a row must therefore run through the same builder in order.
            seen.Add(Directions(PadButton.LeftStickUp));
        }

        var actual = string.Join(' ', seen);
        Assert.True(expected == actual, $"{because}: expected {expected}, saw {actual}");
        // The left stick's movements must not show up on the right one.
        Assert.Equal("-", Directions(PadButton.RightStickUp));
    }

    [Fact]
    public void The_right_stick_holds_its_own_directions()
    {
        builder.SetPadConnected(true);
        builder.SetPadStick(PadStick.Right, new Vector2(-1, 0));
        builder.Build(state);

        // The two sticks are read together, so a report sent to the wrong stick fails on both
        // halves.
        Assert.Equal(("Left!", "-"), (Directions(PadButton.RightStickUp), Directions(PadButton.LeftStickUp)));
    }

    [Theory]
    [InlineData(0.25f, 0.75f, 0.25f, 0.75f)]
    [InlineData(-0.5f, 1.5f, 0f, 1f)]
    [InlineData(2f, -1f, 1f, 0f)]
    public void Triggers_are_kept_between_rest_and_fully_pulled(float left, float right, float expectedLeft, float expectedRight)
    {
        builder.SetPadConnected(true);
        builder.SetPadTriggers(left, right);
        builder.Build(state);

        // Values outside 0 to 1 are pulled to the nearer end: -0.5 becomes 0, and 1.5 becomes 1.
        Assert.Equal((expectedLeft, expectedRight), (state.LeftTrigger, state.RightTrigger));
    }

    /// <summary>Everything the pad was doing stops when it goes, and stays stopped until it reports anew.</summary>
    [Fact]
    public void A_pad_unplugged_lets_go_of_its_buttons_sticks_and_triggers()
    {
        builder.SetPadConnected(true);
        builder.SetPadButton(PadButton.A, true);
        builder.SetPadStick(PadStick.Right, new Vector2(0.9f, 0));
        builder.SetPadTriggers(0.5f, 1f);
        builder.Build(state);

        builder.SetPadConnected(false);
        // A trigger report that arrives while the pad is out must be ignored, so the pull is sent
        // again here.
        builder.SetPadTriggers(0.5f, 1f);
        builder.Build(state);
        // The values are taken now because the next Build writes into the same state.
        var unplugged = Snapshot();
        builder.SetPadConnected(true);
        // Nothing but the plugging in is reported, so anything held here would be left over from
        // before the pad went.
        builder.Build(state);

        Assert.Equal((false, "", 0f, 0f), unplugged);
        Assert.Equal((true, "", 0f, 0f), Snapshot());
    }

    [Fact]
    public void A_copy_carries_the_pad()
    {
        builder.SetPadConnected(true);
        builder.SetPadButton(PadButton.Y, true);
        // This frame ends with Y down, so in the next one Y is held but no longer pressed, while X
        // and the stick are new. The copy must carry that difference as well as the values.
        builder.Build(state);
        builder.SetPadButton(PadButton.X, true);
        builder.SetPadStick(PadStick.Left, new Vector2(0, 1));
        builder.SetPadTriggers(0.3f, 0.6f);
        builder.Build(state);

        var copy = new InputState();
        copy.CopyFrom(state);

        // Y gives held but not pressed; X and the stick's down direction are both pressed in the
        // second frame.
        Assert.Equal(
            (true, true, false, true, true, true, 0.3f, 0.6f),
            (copy.PadConnected, copy.IsPadHeld(PadButton.Y), copy.WasPadPressed(PadButton.Y), copy.WasPadPressed(PadButton.X),
                copy.IsPadHeld(PadButton.LeftStickDown), copy.WasPadPressed(PadButton.LeftStickDown), copy.LeftTrigger, copy.RightTrigger));
    }

    /// <summary>One frame's reports, e.g. "in B+": plug in, then hold B; "." reports nothing new.</summary>
    private void Apply(string frame)
    {
        // Actions run from left to right, so "in B+" plugs the pad in before it reports the
        // button.
        foreach (var action in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (action)
            {
                case "in": builder.SetPadConnected(true); break;
                case "out": builder.SetPadConnected(false); break;
                case ".": break;
                // The last character is the direction and the rest the button's name: "B+" becomes
                // B and true. An ending other than "+" lets go, and a name PadButton doesn't have
                // makes Parse throw.
                default: builder.SetPadButton(Enum.Parse<PadButton>(action[..^1]), action[^1] == '+'); break;
            }
        }
    }

    /// <summary>A stick's held directions in the order up, down, left, right, joined by "+", each pressed one marked "!"; "-" for none.</summary>
    private string Directions(PadButton up)
    {
        var names = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Counts on from the up direction, which relies on up, down, left and right having
            // consecutive values in PadButton for either stick. Reordering them would break this,
            // and the argument must be a stick's up direction.
            var direction = up + i;
            if (state.IsPadHeld(direction))
            {
                // The stick's name is cut away so both sticks read alike: LeftStickRight becomes
                // "Right", with "!" added in the frame of the press.
                names.Add($"{Enum.GetName(direction)!.Replace("LeftStick", "", StringComparison.Ordinal).Replace("RightStick", "", StringComparison.Ordinal)}{(state.WasPadPressed(direction) ? "!" : "")}");
            }
        }

        return names.Count == 0 ? "-" : string.Join('+', names);
    }

    /// <summary>
    /// Held lists stick directions along with buttons, so an empty text means that neither is
    /// active.
    /// </summary>
    private (bool Connected, string Held, float Left, float Right) Snapshot() =>
        (state.PadConnected, string.Join(',', Enum.GetValues<PadButton>().Where(state.IsPadHeld)), state.LeftTrigger, state.RightTrigger);
}

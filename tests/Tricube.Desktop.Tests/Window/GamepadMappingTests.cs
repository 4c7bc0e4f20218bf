using Raylib_cs;
using Tricube.Desktop.Window;
using Tricube.Engine.Input;

namespace Tricube.Desktop.Tests.Window;

/// <summary>raylib's gamepads, as a stand-in reports them, read into the engine's input: buttons, sticks, triggers and pads coming and going.</summary>
public class GamepadMappingTests
{
    private readonly StandInPads pads = new();
    private readonly InputFrameBuilder builder = new();
    private readonly InputState state = new();
    private readonly GamepadMapping mapping;

    public GamepadMappingTests() => mapping = new GamepadMapping(pads);

    public static TheoryData<GamepadButton, PadButton> Buttons => new()
    {
        { GamepadButton.RightFaceDown, PadButton.A },
        { GamepadButton.RightFaceRight, PadButton.B },
        { GamepadButton.RightFaceLeft, PadButton.X },
        { GamepadButton.RightFaceUp, PadButton.Y },
        { GamepadButton.MiddleRight, PadButton.Start },
        { GamepadButton.MiddleLeft, PadButton.Select },
        { GamepadButton.LeftTrigger1, PadButton.LeftShoulder },
        { GamepadButton.RightTrigger1, PadButton.RightShoulder },
        { GamepadButton.LeftFaceUp, PadButton.DpadUp },
        { GamepadButton.LeftFaceDown, PadButton.DpadDown },
        { GamepadButton.LeftFaceLeft, PadButton.DpadLeft },
        { GamepadButton.LeftFaceRight, PadButton.DpadRight },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_raylib_button_holds_its_own_pad_button_and_no_other(GamepadButton raylib, PadButton expected)
    {
        pads.Plug(0).Down.Add(raylib);

        Frame();

        Assert.Equal([expected], Held());
        Assert.True(state.WasPadPressed(expected));
    }

    public static TheoryData<GamepadAxis, float, PadButton> StickAxes => new()
    {
        { GamepadAxis.LeftX, 1f, PadButton.LeftStickRight },
        { GamepadAxis.LeftX, -1f, PadButton.LeftStickLeft },
        { GamepadAxis.LeftY, -1f, PadButton.LeftStickUp },
        { GamepadAxis.LeftY, 1f, PadButton.LeftStickDown },
        { GamepadAxis.RightX, 1f, PadButton.RightStickRight },
        { GamepadAxis.RightX, -1f, PadButton.RightStickLeft },
        { GamepadAxis.RightY, -1f, PadButton.RightStickUp },
        { GamepadAxis.RightY, 1f, PadButton.RightStickDown },
    };

    /// <summary>raylib's stick axes run right and down, as the engine's do.</summary>
    [Theory]
    [MemberData(nameof(StickAxes))]
    public void Each_stick_axis_leans_its_stick_the_right_way(GamepadAxis axis, float value, PadButton expected)
    {
        pads.Plug(0).Axes[axis] = value;

        Frame();

        Assert.Equal([expected], Held());
    }

    [Theory]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 2 }, 2)]
    [InlineData(new[] { 1, 3 }, 1)]
    [InlineData(new int[0], -1)]
    public void The_first_pad_plugged_in_is_the_one_read(int[] plugged, int expected)
    {
        for (var slot = 0; slot < GamepadMapping.Slots; slot++)
        {
            var pad = plugged.Contains(slot) ? pads.Plug(slot) : pads.Unplugged(slot);
            pad.Down.Add(slot == expected ? GamepadButton.RightFaceDown : GamepadButton.RightFaceRight);
        }

        Frame();

        Assert.Equal(expected, mapping.Pad);
        Assert.Equal(expected >= 0, state.PadConnected);
        Assert.Equal(expected >= 0 ? [PadButton.A] : Array.Empty<PadButton>(), Held());
    }

    /// <summary>
    /// Pads 0 and 1 plugged in, 0 holding A and 1 holding B: 0 goes and 1 is read; 1 goes too and there is no pad;
    /// 0 comes back still holding A and presses it afresh.
    /// </summary>
    [Fact]
    public void Pads_plugged_in_and_out_are_taken_up_and_let_go_at_once()
    {
        pads.Plug(0).Down.Add(GamepadButton.RightFaceDown);
        pads.Plug(1).Down.Add(GamepadButton.RightFaceRight);
        var seen = new List<string>();

        Frame();
        seen.Add(Seen());
        pads.Unplugged(0);
        Frame();
        seen.Add(Seen());
        pads.Unplugged(1);
        Frame();
        seen.Add(Seen());
        pads.Plug(0).Down.Add(GamepadButton.RightFaceDown);
        Frame();
        seen.Add(Seen());
        Frame();
        seen.Add(Seen());

        Assert.Equal(["0 A!", "1 B!", "-1 none", "0 A!", "0 A"], seen);
    }

    /// <summary>A pad that takes over from another starts from rest: the stick it leans a little is not held on the strength of the old pad's push.</summary>
    [Fact]
    public void A_pad_taking_over_from_another_keeps_nothing_of_its_stick()
    {
        pads.Plug(0).Axes[GamepadAxis.LeftX] = 0.9f;
        pads.Plug(1).Axes[GamepadAxis.LeftX] = 0.4f;
        Frame();
        pads.Unplugged(0);

        Frame();

        Assert.Equal((1, "1 none"), (mapping.Pad, Seen()));
    }

    /// <summary>
    /// A trigger's axis frame by frame and how far the engine sees it pulled: an axis seen at rest at −1 is read over
    /// its whole travel; one that reads 0 until first moved counts only its pulled half until it has been seen at rest.
    /// raylib also holds the trigger's button down whenever the axis is past 0.1, which must not cut the travel short.
    /// </summary>
    public static TheoryData<string, float[], float[]> TriggerTravels => new()
    {
        { "a pad reporting 0 until first moved does not zoom", [0f, 0f], [0f, 0f] },
        { "such a pad pulled, let go and pulled half way", [0f, 1f, -1f, 0f], [0f, 1f, 0f, 0.5f] },
        { "a pad resting at -1 maps its full travel", [-1f, -0.5f, 0f, 1f], [0f, 0.25f, 0.5f, 1f] },
        { "past raylib's button line the pull still follows the axis", [-1f, 0.2f, 0.6f], [0f, 0.6f, 0.8f] },
        { "a trigger that runs 0 to 1 reads as it is", [0f, 0.5f, 1f], [0f, 0.5f, 1f] },
    };

    [Theory]
    [MemberData(nameof(TriggerTravels))]
    public void A_trigger_is_pulled_as_far_as_its_travel_says(string because, float[] axis, float[] expected)
    {
        var pad = pads.Plug(0);
        var seen = new List<(float, float)>();
        foreach (var value in axis)
        {
            pad.Axes[GamepadAxis.LeftTrigger] = value;
            pad.Axes[GamepadAxis.RightTrigger] = value;
            pad.SetDown(GamepadButton.LeftTrigger2, value > 0.1f);
            pad.SetDown(GamepadButton.RightTrigger2, value > 0.1f);
            Frame();
            seen.Add((state.LeftTrigger, state.RightTrigger));
        }

        Assert.True(expected.Select(pull => (pull, pull)).SequenceEqual(seen), $"{because}: saw {string.Join(' ', seen)}");
    }

    /// <summary>A trigger whose axis never moves but whose button goes down is pulled fully while the button is down.</summary>
    [Theory]
    [InlineData(GamepadButton.LeftTrigger2, 1f, 0f)]
    [InlineData(GamepadButton.RightTrigger2, 0f, 1f)]
    public void A_trigger_that_only_reports_its_button_is_pulled_fully_while_down(GamepadButton button, float left, float right)
    {
        var pad = pads.Plug(0);
        Frame();
        pad.Down.Add(button);
        Frame();
        var down = (state.LeftTrigger, state.RightTrigger);
        pad.Down.Remove(button);
        Frame();

        Assert.Equal((left, right), down);
        Assert.Equal((0f, 0f), (state.LeftTrigger, state.RightTrigger));
        Assert.Empty(Held());
    }

    /// <summary>The rest a pad was seen at is that pad's: a pad that takes over and reads 0 until moved is not half pulled.</summary>
    [Fact]
    public void A_new_pad_learns_its_triggers_rest_anew()
    {
        pads.Plug(0).Axes[GamepadAxis.RightTrigger] = -1f;
        Frame();
        pads.Unplugged(0);
        pads.Plug(1).Axes[GamepadAxis.RightTrigger] = 0f;

        Frame();

        Assert.Equal(0f, state.RightTrigger);
    }

    private void Frame()
    {
        mapping.Read(builder);
        builder.Build(state);
    }

    private PadButton[] Held() => [.. Enum.GetValues<PadButton>().Where(state.IsPadHeld)];

    /// <summary>The slot read and what it holds, each pressed button marked "!".</summary>
    private string Seen()
    {
        var held = Held().Select(button => state.WasPadPressed(button) ? $"{button}!" : $"{button}").ToList();
        return $"{mapping.Pad} {(held.Count == 0 ? "none" : string.Join('+', held))}";
    }

    private sealed class StandInPads : IGamepadReader
    {
        private readonly Dictionary<int, StandInPad> slots = [];

        /// <summary>A fresh pad plugged into the slot: nothing down, sticks and triggers at 0.</summary>
        public StandInPad Plug(int slot) => slots[slot] = new StandInPad(true);

        /// <summary>The slot emptied; what a test then sets on it must not be read.</summary>
        public StandInPad Unplugged(int slot) => slots[slot] = new StandInPad(false);

        public bool IsAvailable(int pad) => slots.TryGetValue(pad, out var p) && p.Available;

        public bool IsDown(int pad, GamepadButton button) => slots.TryGetValue(pad, out var p) && p.Down.Contains(button);

        public float Axis(int pad, GamepadAxis axis) => slots.TryGetValue(pad, out var p) ? p.Axes.GetValueOrDefault(axis) : 0f;
    }

    private sealed record StandInPad(bool Available)
    {
        public HashSet<GamepadButton> Down { get; } = [];

        public Dictionary<GamepadAxis, float> Axes { get; } = [];

        public void SetDown(GamepadButton button, bool down)
        {
            if (down)
            {
                Down.Add(button);
            }
            else
            {
                Down.Remove(button);
            }
        }
    }
}

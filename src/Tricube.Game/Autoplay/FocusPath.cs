using Tricube.Engine.Input;
using Tricube.Game.Controls;

namespace Tricube.Game.Autoplay;

/// <summary>The keys of each focus step, and the first step of the shortest way from one target to another.</summary>
public sealed class FocusPath
{
    private static readonly FocusStep[] Steps = [FocusStep.Next, FocusStep.Previous, FocusStep.Up, FocusStep.Down, FocusStep.Left, FocusStep.Right];

    private readonly List<FocusStep> firstSteps = [];
    private readonly Queue<int> frontier = new();
    private readonly HeldKeys[] keys;

    private FocusPath(HeldKeys up, HeldKeys down, HeldKeys left, HeldKeys right)
    {
        var next = HeldKeys.None.With(Key.Tab);
        keys = [HeldKeys.None, next, next.With(Key.LeftShift), up, down, left, right];
    }

    /// <summary>The focus ring in play: Tab, Shift+Tab and WASD.</summary>
    public static FocusPath Board() => new(Only(Key.W), Only(Key.S), Only(Key.A), Only(Key.D));

    /// <summary>The menus: Tab, Shift+Tab and the arrow keys.</summary>
    public static FocusPath Menu() => new(Only(Key.Up), Only(Key.Down), Only(Key.Left), Only(Key.Right));

    public HeldKeys KeysOf(FocusStep step) => keys[(int)step];

    /// <summary>
    /// The step that starts the shortest way from target <paramref name="from"/> (−1 while nothing has the focus,
    /// when any step shows it on the first target) to target <paramref name="to"/>; None when there is no way.
    /// </summary>
    public FocusStep FirstStep(IReadOnlyList<FocusTarget> targets, int from, int to)
    {
        if (from < 0 || from >= targets.Count)
        {
            return FocusStep.Next;
        }

        firstSteps.Clear();
        for (var i = 0; i < targets.Count; i++)
        {
            firstSteps.Add(FocusStep.None);
        }

        frontier.Clear();
        frontier.Enqueue(from);
        while (frontier.Count > 0)
        {
            var at = frontier.Dequeue();
            foreach (var step in Steps)
            {
                var next = ScreenOrder.Step(targets, at, step);
                if (next == from || firstSteps[next] != FocusStep.None)
                {
                    continue;
                }

                firstSteps[next] = at == from ? step : firstSteps[at];
                if (next == to)
                {
                    return firstSteps[next];
                }

                frontier.Enqueue(next);
            }
        }

        return FocusStep.None;
    }

    private static HeldKeys Only(Key key) => HeldKeys.None.With(key);
}

using System.Numerics;
using System.Runtime.InteropServices;
using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>Something a focus can rest on, and where it shows on screen (pixels from the bottom-left corner).</summary>
public readonly record struct FocusTarget(GameObject Object, Vector2 Point);

/// <summary>
/// How a focus steps over targets on screen: Next and Previous in reading order (rows from the top, each from
/// the left, both ends joined), a direction to the nearest target that way.
/// </summary>
public static class ScreenOrder
{
    /// <summary>How far a target may stand outside the direction's quarter and still win, given none stands inside it.</summary>
    private const float AcrossWeight = 2f;

    /// <summary>A target this few pixels ahead is beside, not ahead.</summary>
    private const float LeastAhead = 0.5f;

    private static readonly Comparison<FocusTarget> TopFirst = static (a, b) =>
        a.Point.Y != b.Point.Y ? b.Point.Y.CompareTo(a.Point.Y) : a.Point.X.CompareTo(b.Point.X);

    private static readonly Comparison<FocusTarget> LeftFirst = static (a, b) =>
        a.Point.X != b.Point.X ? a.Point.X.CompareTo(b.Point.X) : b.Point.Y.CompareTo(a.Point.Y);

    /// <summary>
    /// Puts the targets in reading order: a row takes every target within <paramref name="rowTolerance"/> pixels
    /// below the row's highest one, and reads from the left.
    /// </summary>
    public static void Sort(List<FocusTarget> targets, float rowTolerance)
    {
        var all = CollectionsMarshal.AsSpan(targets);
        all.Sort(TopFirst);
        for (var start = 0; start < all.Length;)
        {
            var end = start + 1;
            while (end < all.Length && all[start].Point.Y - all[end].Point.Y <= rowTolerance)
            {
                end++;
            }

            all[start..end].Sort(LeftFirst);
            start = end;
        }
    }

    /// <summary>
    /// Where a step from target <paramref name="from"/> lands: the first target when nothing has the focus yet
    /// (<paramref name="from"/> −1), the same one when nothing lies that way; −1 when there are no targets.
    /// </summary>
    public static int Step(IReadOnlyList<FocusTarget> targets, int from, FocusStep step) => Step(targets, from, step, quarterFirst: true);

    /// <summary>
    /// A step over a screen's buttons: a direction goes to the one nearest that way, distance across counting double,
    /// with no preference for those within the direction's quarter, so that a step down from a button at a row's end
    /// reaches the centred row just below rather than one further down.
    /// </summary>
    public static int StepOverButtons(IReadOnlyList<FocusTarget> targets, int from, FocusStep step) => Step(targets, from, step, quarterFirst: false);

    private static int Step(IReadOnlyList<FocusTarget> targets, int from, FocusStep step, bool quarterFirst)
    {
        var count = targets.Count;
        if (count == 0)
        {
            return -1;
        }

        if (from < 0 || from >= count)
        {
            return 0;
        }

        return step switch
        {
            FocusStep.Next => (from + 1) % count,
            FocusStep.Previous => (from + count - 1) % count,
            FocusStep.Up => Toward(targets, from, Vector2.UnitY, quarterFirst),
            FocusStep.Down => Toward(targets, from, -Vector2.UnitY, quarterFirst),
            FocusStep.Left => Toward(targets, from, -Vector2.UnitX, quarterFirst),
            FocusStep.Right => Toward(targets, from, Vector2.UnitX, quarterFirst),
            _ => from,
        };
    }

    /// <summary>The target nearest a point on screen; −1 when there are none.</summary>
    public static int Nearest(IReadOnlyList<FocusTarget> targets, Vector2 point)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            var distance = Vector2.DistanceSquared(targets[i].Point, point);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (i, distance);
            }
        }

        return best;
    }

    public static int IndexOf(IReadOnlyList<FocusTarget> targets, GameObject target)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i].Object == target)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The nearest target ahead, across counting double, so that a target straight ahead beats a nearer one off to
    /// the side; with <paramref name="quarterFirst"/>, those within the direction's quarter (no further across than
    /// ahead) come first.
    /// </summary>
    private static int Toward(IReadOnlyList<FocusTarget> targets, int from, Vector2 direction, bool quarterFirst)
    {
        var origin = targets[from].Point;
        var (best, bestCost, bestInside) = (from, float.MaxValue, false);
        for (var i = 0; i < targets.Count; i++)
        {
            var offset = targets[i].Point - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (i == from || ahead < LeastAhead)
            {
                continue;
            }

            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var inside = !quarterFirst || across <= ahead;
            var cost = ahead + (AcrossWeight * across);
            if ((inside && !bestInside) || (inside == bestInside && cost < bestCost))
            {
                (best, bestCost, bestInside) = (i, cost, inside);
            }
        }

        return best;
    }
}

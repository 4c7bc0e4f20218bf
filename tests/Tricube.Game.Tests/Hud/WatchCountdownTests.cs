using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Hud;

public class WatchCountdownTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>The slowest and the quickest drop intervals of the game: difficulty, level index, seconds.</summary>
    public static TheoryData<string, int, double> Intervals { get; } = new()
    {
        { "Easy", 0, 7.7 },
        { "Hard", 44, 1.76 },
    };

    /// <summary>
    /// The ring holds the share of the interval still to run; its swept part and the minute hand both run
    /// clockwise on the screen from twelve o'clock, the hand pointing where the swept part ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Intervals))]
    public void The_ring_and_the_hand_follow_the_drop_timer(string difficulty, int level, double interval)
    {
        using var host = GameHost.InGame(difficulty, level);
        var ring = Ring(host);
        foreach (var gone in new[] { 0.25, 0.5, 0.8 })
        {
            StepUntil(host, gone * interval);

            var left = 1 - ((Now(host) - Slot.slotPrevTime) / interval);
            var slack = (Frame / interval) + 1e-3;
            Assert.Equal(left, ring.Fraction, slack);
            Assert.Equal(1 - left, ring.StartTurn, slack);
            var clockwise = new Vector2(MathF.Sin((float)(2 * Math.PI * (1 - left))), MathF.Cos((float)(2 * Math.PI * (1 - left))));
            AssertPointsAlong(clockwise, OnScreen(host, ring.Transform, RingPoint(ring, ring.StartTurn)) - WatchCentre(host), "ring's sweep");
            var hand = host.Find(GameSceneContainers.WatchName + "/WatchMinuteHand")!.Transform;
            AssertPointsAlong(clockwise, OnScreen(host, hand, new Vector3(0, 0.3f, 0)) - WatchCentre(host), "minute hand's tip");
        }
    }

    /// <summary>Just before a drop the ring turns to the warning colour and the watch swells; after the drop it is full and at rest again.</summary>
    [Theory]
    [MemberData(nameof(Intervals))]
    public void The_watch_beats_just_before_a_drop_and_rests_after_it(string difficulty, int level, double interval)
    {
        using var host = GameHost.InGame(difficulty, level);
        var (countdown, ring) = (Countdown(host), Ring(host));
        var rest = Watch(host).Transform.LocalScale;

        StepUntil(host, interval - 1.0);
        Assert.False(countdown.Warning);
        Assert.Equal(rest, Watch(host).Transform.LocalScale);
        var calm = ring.Fill;

        StepUntil(host, interval - 0.45);
        Assert.True(countdown.Warning);
        Assert.NotEqual(calm, ring.Fill);
        Assert.True(Watch(host).Transform.LocalScale.X > rest.X * 1.05f, $"the watch is at {Watch(host).Transform.LocalScale.X} of {rest.X}");

        while (Slot.findEmptySlot() == 0)
        {
            host.Step();
        }

        Assert.False(countdown.Warning);
        Assert.True(ring.Fraction > 0.97f, $"the ring holds {ring.Fraction} after the drop");
        Assert.Equal(calm, ring.Fill);
        Assert.Equal(rest, Watch(host).Transform.LocalScale);
    }

    /// <summary>Paused through the in-game menu, the ring stands where play left it and the watch does not beat, even with the drop close.</summary>
    [Fact]
    public void While_paused_the_ring_stands_still_and_the_watch_rests()
    {
        using var host = GameHost.InGame("Easy", 0);
        var (countdown, ring) = (Countdown(host), Ring(host));
        var rest = Watch(host).Transform.LocalScale;
        StepUntil(host, 7.7 - 0.3);
        GameLoop.gameState = GameStates.Paused;
        Slot.PauseDropTimer(Now(host));
        host.Step();
        var held = ring.Fraction;

        host.StepSeconds(3);

        Assert.Equal(held, ring.Fraction, 1e-4);
        Assert.False(countdown.Warning);
        Assert.Equal(rest, Watch(host).Transform.LocalScale);
    }

    private static float Now(HeadlessHost host) => host.Runtime.Time.TimeSinceSceneLoad;

    private static GameObject Watch(HeadlessHost host) => host.Find(GameSceneContainers.WatchName)!;

    private static void StepUntil(HeadlessHost host, double sinceDrop)
    {
        while (Now(host) - Slot.slotPrevTime < sinceDrop)
        {
            host.Step();
        }
    }

    private static WatchCountdown Countdown(HeadlessHost host) => Watch(host).GetComponent<WatchCountdown>()!;

    private static RingGauge Ring(HeadlessHost host) =>
        host.Find(GameSceneContainers.WatchName + "/" + GameSceneContainers.WatchRingName)!.GetComponent<RingGauge>()!;

    /// <summary>A point on the ring's middle line at a turn, in the ring object's own space: from its +y toward its +x.</summary>
    private static Vector3 RingPoint(RingGauge ring, float turn)
    {
        var radius = (ring.InnerRadius + ring.OuterRadius) / 2;
        return new Vector3(MathF.Sin(turn * 2 * MathF.PI) * radius, MathF.Cos(turn * 2 * MathF.PI) * radius, 0);
    }

    private static Vector2 WatchCentre(HeadlessHost host) => OnScreen(host, Watch(host).Transform, Vector3.Zero);

    /// <summary>A local point of an object in screen pixels, x right and y up.</summary>
    private static Vector2 OnScreen(HeadlessHost host, Transform transform, Vector3 local)
    {
        var screen = host.Runtime.MainCamera!.WorldToScreenPoint(transform.TransformPoint(local), host.ScreenSize);
        return new Vector2(screen.X, screen.Y);
    }

    private static void AssertPointsAlong(Vector2 expected, Vector2 seen, string what)
    {
        var direction = Vector2.Normalize(seen);
        Assert.True(Vector2.Dot(direction, expected) > 0.99f, $"the {what} points along {direction}, not {expected}");
    }
}

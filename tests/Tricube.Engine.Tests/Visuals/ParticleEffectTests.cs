/*
 * Checks how a particle effect emits, ages, moves, copies and stops. A test builds a started
 * runtime with an empty scene, adds an effect, sets the fields it cares about and only then lets
 * time pass, so the settings are in place when emission starts. Time comes from three sources:
 * Simulate runs an effect directly and restarts it unless told otherwise, runtime.Step drives
 * effects through frames and game time, and Advance moves one effect on without the runtime.
 * Results are read from AliveCount and Particles.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Engine.Visuals.Particles;

namespace Tricube.Engine.Tests.Visuals;

public class ParticleEffectTests
{
    /// <summary>
    /// Seconds in one frame at 60 frames a second, so 120 frames make two seconds.
    /// </summary>
    private const float Frame = 1f / 60;
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    [Fact]
    public void A_burst_emits_its_count_at_once_and_each_particle_expires_at_its_lifetime()
    {
        var fx = Effect(NewRuntime());
        fx.Burst = 12;
        fx.RatePerSecond = 0f;
        fx.Duration = 0.1f;
        fx.Lifetime = new FloatRange(0.5f);

        // The first 0.1 s emits the burst and uses up the duration, so the rest is only ageing.
        // 0.1 + 0.38 = 0.48 s is still inside the 0.5 s life, and another 0.04 s makes 0.52 s,
        // past it. The checks stay off the exact boundary, where rounding could tip the result.
        fx.Simulate(0.1f);
        Assert.Equal(12, fx.AliveCount);
        Assert.All(fx.Particles.ToArray(), p => Assert.Equal(0.1f, p.Age, 1e-4f));

        fx.Simulate(0.38f, restart: false);
        Assert.Equal(12, fx.AliveCount);

        fx.Simulate(0.04f, restart: false);
        Assert.Equal(0, fx.AliveCount);
        Assert.False(fx.IsPlaying);
    }

    [Theory]
    [InlineData(50f, 10f, 1f, 50)]
    [InlineData(30f, 10f, 2f, 60)]
    [InlineData(7.5f, 10f, 4f, 30)]
    [InlineData(10f, 2f, 3f, 20)]
    public void A_stream_emits_rate_times_time_in_fixed_steps_until_the_duration_ends(float rate, float duration, float seconds, int expected)
    {
        var fx = Effect(NewRuntime());
        fx.RatePerSecond = rate;
        fx.Duration = duration;
        // Nothing may expire during the run, so the live count equals the number emitted. In the
        // third row 7.5 × 4 = 30 needs fractions of a particle to carry over between steps; in the
        // last, emission stops after 2 of the 3 seconds, giving 10 × 2 = 20.
        fx.Lifetime = new FloatRange(100f);

        fx.Simulate(seconds);

        Assert.Equal(expected, fx.AliveCount);
        Assert.Equal(seconds < duration, fx.IsEmitting);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    public void Frames_emit_about_rate_times_game_time(float timeScale, int expected)
    {
        var runtime = NewRuntime();
        runtime.Time.TimeScale = timeScale;
        var fx = Effect(runtime);
        fx.RatePerSecond = 30f;
        fx.Duration = 10f;
        fx.Lifetime = new FloatRange(100f);

        StepFrames(runtime, 120);

        // 120 frames are 2 s, so 30 per second gives 60, or 30 at half the time scale. One
        // particle either way is allowed, because frame times are summed in floats and a particle
        // due at the very end may fall in or out.
        Assert.InRange(fx.AliveCount, expected - 1, expected + 1);
    }

    [Theory]
    [InlineData(0.25f, 1.5f, 150, 100, 50, 191)]
    [InlineData(0.75f, 0.5f, 50, 100, 150, 64)]
    public void Size_and_colour_go_from_start_to_end_over_a_life(float age, float size, byte r, byte g, byte b, byte a)
    {
        var fx = Effect(NewRuntime());
        fx.Burst = 1;
        fx.RatePerSecond = 0f;
        fx.Lifetime = new FloatRange(1f);
        fx.StartSize = 2f;
        fx.EndSize = 0f;
        fx.StartColor = new Color32(200, 100, 0, 255);
        fx.EndColor = new Color32(0, 100, 200, 0);

        // With a life of 1 s the age is also the fraction of life. At 0.25 the size is 2 − 0.5 =
        // 1.5, red is 200 − 50 = 150 and alpha is 191.25, stored as 191. At 0.75 alpha is 63.75,
        // stored as 64, so channels must round to the nearest value and not truncate.
        fx.Simulate(age);

        var particle = Assert.Single(fx.Particles.ToArray());
        Assert.Equal(size, particle.Size, 1e-4f);
        Assert.Equal(new Color32(r, g, b, a), particle.Color);
    }

    [Fact]
    public void Each_particle_takes_one_palette_colour()
    {
        var fx = Effect(NewRuntime());
        fx.Burst = 40;
        fx.EndColor = Color32.White;
        fx.Palette = [Red, Blue];

        fx.Simulate(0.1f);

        // The set drops repeats, so exactly two entries mean that both colours were used and none
        // was blended. Sorting by red puts Blue (0) before Red (255).
        var colours = fx.Particles.ToArray().Select(p => p.Color).ToHashSet();
        Assert.Equal([Blue, Red], colours.OrderBy(c => c.R));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gravity_pulls_down_the_world_in_either_space(bool worldSpace)
    {
        var runtime = NewRuntime();
        var fx = Effect(runtime);
        fx.Transform.Position = new Vector3(1f, 2f, 3f);
        // Turning the object upside down and doubling its scale exposes gravity applied in the
        // wrong space. The fall is ½ × 10 × 1² = 5 world units, so y goes from 2 to −3. In object
        // space, ignoring the turn would give 7 and ignoring the scale −8.
        fx.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        fx.Transform.LocalScale = new Vector3(2f);
        fx.SimulateInWorldSpace = worldSpace;
        fx.Burst = 1;
        fx.RatePerSecond = 0f;
        fx.Speed = new FloatRange(0f);
        fx.Lifetime = new FloatRange(10f);
        fx.Gravity = 10f;

        fx.Simulate(1f);

        var world = fx.WorldPositionOf(fx.Particles[0]);
        AssertNear(new Vector3(1f, -3f, 3f), world);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void Particles_leave_within_the_spread_of_the_direction_turned_with_the_object(float spread)
    {
        var fx = Effect(NewRuntime());
        fx.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        fx.Burst = 200;
        fx.Spread = spread;
        // The quarter turn about z lays the object's up axis on its side, so an effect that
        // ignored the rotation would be 90° off.
        var axis = fx.Transform.TransformDirection(Vector3.UnitY);

        fx.Simulate(0.02f);

        var widest = fx.Particles.ToArray().Max(p => AngleBetween(axis, p.Velocity));
        // The lower bound shows that the cone is filled and not just respected: for 30° the widest
        // particle must lie between 27° and 30.1°. The extra 0.1° absorbs rounding, which matters
        // most at a spread of 0.
        Assert.InRange(widest, spread * 0.9f, spread + 0.1f);
    }

    [Fact]
    public void A_box_emitter_fills_its_box_and_stays_inside()
    {
        var fx = Effect(NewRuntime());
        fx.Shape = EmitterShape.Box;
        fx.BoxSize = new Vector3(4f, 0f, 2f);
        fx.Speed = new FloatRange(0f);
        fx.Burst = 200;

        fx.Simulate(0.02f);

        // BoxSize is the full extent around the centre, so 4 by 2 means ±2 in x and ±1 in z, and
        // zero height means exactly y = 0. Without speed the particles are still where they were
        // born.
        var positions = fx.Particles.ToArray().Select(p => p.Position).ToArray();
        Assert.All(positions, p => Assert.True(MathF.Abs(p.X) <= 2f && p.Y == 0f && MathF.Abs(p.Z) <= 1f, $"{p} is outside the box"));
        // At least 90% of the 4 unit width must be covered, so an emitter that puts everything
        // near the centre fails.
        Assert.InRange(positions.Max(p => p.X) - positions.Min(p => p.X), 3.6f, 4f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_others()
    {
        var runtime = NewRuntime();
        var first = Varied(Effect(runtime, "First"), seed: 7);
        var second = Varied(Effect(runtime, "Second"), seed: 7);
        var other = Varied(Effect(runtime, "Other"), seed: 8);

        for (var i = 0; i < 90; i++)
        {
            // Uneven frames, one of 1/30 s and then two of 1/60 s, bring the handling of frame
            // time into the comparison. The three effects share one runtime, so they see the same
            // frames.
            runtime.Step(i % 3 == 0 ? 2 * Frame : Frame, new InputState());
        }

        Assert.Equal(Positions(first), Positions(second));
        Assert.NotEqual(Positions(first), Positions(other));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 5f)]
    public void World_space_particles_stay_behind_when_the_object_moves(bool worldSpace, float shift)
    {
        var runtime = NewRuntime();
        var fx = Effect(runtime);
        fx.SimulateInWorldSpace = worldSpace;
        fx.Shape = EmitterShape.Box;
        fx.Speed = new FloatRange(0f);
        fx.Burst = 3;
        fx.RatePerSecond = 0f;
        fx.Lifetime = new FloatRange(10f);
        fx.Simulate(0.1f);
        var before = WorldPositions(fx);

        // The object moves only after the particles exist. They have no speed, so a change in
        // world position can come only from the object: none in world space, the full 5 units in
        // object space.
        fx.Transform.Position = new Vector3(5f, 0f, 0f);
        runtime.Step(Frame, new InputState());

        Assert.Equal(before.Select(p => p + new Vector3(shift, 0f, 0f)), WorldPositions(fx));
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void Simulate_runs_the_effects_below_the_object_only_with_children(bool withChildren, int belowCount)
    {
        var runtime = NewRuntime();
        var top = Effect(runtime, "Top");
        // This object carries no effect, so Simulate has to look past direct children to reach the
        // one below.
        var middle = runtime.CreateObject("Middle", top.Transform);
        var below = Effect(runtime, "Below", middle.Transform);
        below.PlayOnCreate = false;
        below.Burst = 10;
        below.RatePerSecond = 0f;

        top.Simulate(0.5f, withChildren);

        Assert.Equal(belowCount, below.AliveCount);
        Assert.True(top.AliveCount > 0);
    }

    [Fact]
    public void Simulate_restarts_by_default_and_carries_on_without_restart()
    {
        var fx = Varied(Effect(NewRuntime()), seed: 3);
        fx.Simulate(1f);
        var oneSecond = fx.Particles.ToArray();

        // This call restarts, so 0.5 s + 0.5 s must land on the same state as one run of 1 s,
        // random draws included. A restart therefore has to rewind the random sequence as well as
        // clear the particles.
        fx.Simulate(0.5f);
        fx.Simulate(0.5f, restart: false);
        Assert.Equal(oneSecond, fx.Particles.ToArray());

        fx.Simulate(1f);
        Assert.Equal(oneSecond, fx.Particles.ToArray());
    }

    [Fact]
    public void A_warm_up_before_the_first_frame_is_kept()
    {
        var runtime = NewRuntime();
        var snow = Effect(runtime);
        snow.Looping = true;
        snow.RatePerSecond = 20f;
        snow.Lifetime = new FloatRange(5f);
        snow.Simulate(5f);
        // 20 per second for 5 s makes 100 particles, and the oldest may just have reached its 5 s
        // life, hence the 99 below. If the first frame started the effect afresh, the count would
        // drop to almost none.
        var warmedUp = snow.AliveCount;

        runtime.Step(Frame, new InputState());

        Assert.True(warmedUp >= 99, $"{warmedUp} particles after the warm-up");
        Assert.True(snow.AliveCount >= warmedUp, $"{snow.AliveCount} particles after the first frame");
    }

    [Fact]
    public void A_copy_has_its_own_particles_and_palette()
    {
        var runtime = NewRuntime();
        var fx = Effect(runtime);
        fx.Burst = 5;
        fx.Palette = [Red];
        fx.Lifetime = new FloatRange(10f);
        fx.Simulate(0.5f);
        var before = fx.Particles.ToArray();

        var copy = runtime.Instantiate(fx.GameObject).GetComponent<ParticleEffect>()!;
        Assert.Equal(0, copy.AliveCount);
        copy.Simulate(1f);
        copy.Clear();
        // Writing into an element, instead of assigning a new array, is what would change the
        // source's palette if the two shared one.
        copy.Palette![0] = Blue;
        copy.MaxParticles = 1;

        Assert.Equal(before, fx.Particles.ToArray());
        Assert.Equal(Red, fx.Palette[0]);
        // The test sets the cap on the copy only, so 100 is the default.
        Assert.Equal(100, fx.MaxParticles);
    }

    [Fact]
    public void A_copy_of_a_stopped_effect_plays_from_its_first_frame()
    {
        var runtime = NewRuntime();
        var template = Effect(runtime);
        template.Burst = 4;
        template.RatePerSecond = 0f;
        // Stopping before the first frame keeps the template from playing on creation. The copy
        // must take over the settings but not the stopped state: it bursts 4 while the template
        // stays at 0.
        template.Stop();

        var copy = runtime.Instantiate(template.GameObject).GetComponent<ParticleEffect>()!;
        runtime.Step(Frame, new InputState());

        Assert.Equal(4, copy.AliveCount);
        Assert.Equal(0, template.AliveCount);
    }

    [Fact]
    public void Copies_of_one_template_burst_differently_and_replay_with_the_runtimes_seed()
    {
        // No Seed is set on the template or its copies, so their randomness comes from the
        // runtime, which NewRuntime gives a fixed seed. Each call builds a new runtime and makes
        // the copies in the same order, which is what lets the second run repeat the first.
        static Vector3[] FirstShards()
        {
            var runtime = NewRuntime();
            var template = Effect(runtime);
            template.Burst = 3;
            template.RatePerSecond = 0f;
            template.Spread = 180f;
            template.Stop();
            var first = runtime.Instantiate(template.GameObject).GetComponent<ParticleEffect>()!;
            var second = runtime.Instantiate(template.GameObject).GetComponent<ParticleEffect>()!;
            runtime.Step(Frame, new InputState());
            return [first.Particles[0].Velocity, second.Particles[0].Velocity];
        }

        var run = FirstShards();

        Assert.NotEqual(run[0], run[1]);
        Assert.Equal(run, FirstShards());
    }

    [Fact]
    public void Without_play_on_create_nothing_is_emitted_until_play()
    {
        var runtime = NewRuntime();
        var fx = Effect(runtime);
        fx.PlayOnCreate = false;
        fx.Burst = 4;
        fx.RatePerSecond = 0f;

        StepFrames(runtime, 10);
        Assert.Equal(0, fx.AliveCount);

        fx.Play();
        runtime.Step(Frame, new InputState());
        Assert.Equal(4, fx.AliveCount);
    }

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 0)]
    public void Stop_ends_emission_and_clears_only_when_asked_and_play_starts_again(bool clear, int afterStop)
    {
        var fx = Effect(NewRuntime());
        fx.Looping = true;
        fx.Burst = 5;
        fx.RatePerSecond = 20f;
        fx.Lifetime = new FloatRange(10f);
        // 5 from the burst and 20 × 0.5 = 10 from the stream make 15. The second that passes after
        // Stop adds none and, with a life of 10 s, removes none.
        fx.Simulate(0.5f);

        fx.Stop(clear);
        fx.Simulate(1f, restart: false);
        Assert.Equal(afterStop, fx.AliveCount);
        Assert.False(fx.IsEmitting);

        fx.Play();
        fx.Simulate(0.1f, restart: false);
        // Play begins with the burst of 5 again, and 20 × 0.1 = 2 more follow, which makes 22
        // after a plain stop and 7 after a clearing one.
        Assert.Equal(afterStop + 5 + 2, fx.AliveCount);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Only_a_finished_effect_that_asks_for_it_destroys_its_object(bool looping, bool destroyWhenFinished, bool destroyed)
    {
        var runtime = NewRuntime();
        var fx = Effect(runtime);
        fx.Looping = looping;
        fx.DestroyWhenFinished = destroyWhenFinished;
        fx.Duration = 0.2f;
        fx.Burst = 3;
        fx.Lifetime = new FloatRange(0.3f);

        // Without looping, emission ends at 0.2 s and the last particle dies by 0.2 + 0.3 = 0.5 s,
        // well inside these 2 s. A looping effect does not finish, so the flag alone must not
        // destroy its object.
        StepFrames(runtime, 120);

        Assert.Equal(destroyed, fx.GameObject.IsDestroyed);
    }

    [Fact]
    public void Max_particles_caps_the_live_count_and_room_frees_as_particles_expire()
    {
        var fx = Effect(NewRuntime());
        fx.MaxParticles = 5;
        fx.Duration = 10f;
        fx.Burst = 20;
        fx.RatePerSecond = 50f;
        fx.Lifetime = new FloatRange(0.5f);

        fx.Simulate(0.2f);
        Assert.Equal(5, fx.AliveCount);

        // The first five particles expire at 0.5 s. By 0.8 s the stream of 50 per second has had
        // 0.3 s to refill five places, so a full count of younger particles shows that the room
        // was freed.
        fx.Simulate(0.6f, restart: false);
        Assert.Equal(5, fx.AliveCount);
        Assert.All(fx.Particles.ToArray(), p => Assert.True(p.Age < 0.5f, $"a particle of age {p.Age} outlived its life"));
    }

    [Fact]
    public void Advancing_running_effects_allocates_nothing()
    {
        var runtime = NewRuntime();
        var parent = runtime.CreateObject("Parent");
        parent.Transform.LocalEulerAngles = new Vector3(0f, 30f, 10f);
        var inWorld = Varied(Effect(runtime, "World", parent.Transform), seed: 1);
        var inObject = Varied(Effect(runtime, "Object", parent.Transform), seed: 2);
        inObject.SimulateInWorldSpace = false;
        inObject.Shape = EmitterShape.Box;
        // Bursts and stream ask for about 65 particles a second with a mean life of 0.55 s, some
        // 36 alive, so a cap of 16 also covers emission into a full effect.
        inObject.MaxParticles = 16;
        inWorld.Text = "+100";

        // Five seconds of unmeasured frames let one-off allocations happen before the counting.
        // Advance is called directly, so what runtime.Step and new InputState objects allocate
        // stays out of the figure.
        for (var i = 0; i < 300; i++)
        {
            inWorld.Advance(Frame);
            inObject.Advance(Frame);
        }

        // An allocation of the effects shows in every round; the runtime's own one-off work on this thread, such as
        // installing recompiled code on a loaded machine, can show in one.
        var fewest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 2000; i++)
            {
                inWorld.Advance(Frame);
                inObject.Advance(Frame);
            }

            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        // Effects that had stopped could pass the allocation check without doing any work, so both
        // must still be emitting.
        Assert.True(inWorld.IsEmitting && inObject.IsEmitting);
    }

    private static Runtime NewRuntime()
    {
        // The fixed seed makes effects without a seed of their own repeat from run to run. The
        // runtime is started before it is returned, so tests can create objects straight away.
        var catalog = new SceneCatalog("Test").Add("Test", _ => { });
        var services = new RuntimeServices(
            new MemoryKeyValueStore(),
            new SilentAudioOut(),
            new AppServices(new RecordingLinkLauncher(), new MemoryLog()),
            new MemoryLog(),
            Seed: 1);
        var runtime = new Runtime(new GameModule(catalog), services);
        runtime.Start();
        return runtime;
    }

    private static ParticleEffect Effect(Runtime runtime, string name = "Fx", Transform? parent = null) =>
        runtime.CreateObject(name, parent).AddComponent<ParticleEffect>();

    /// <summary>A looping effect that draws on every setting chance touches.</summary>
    private static ParticleEffect Varied(ParticleEffect fx, ulong seed)
    {
        fx.Seed = seed;
        fx.Looping = true;
        // A cycle this short makes even a run of 1 s wrap at 0.4 s and 0.8 s, so comparisons cover
        // looping too.
        fx.Duration = 0.4f;
        fx.Burst = 10;
        fx.RatePerSecond = 40f;
        fx.Lifetime = new FloatRange(0.3f, 0.8f);
        fx.Speed = new FloatRange(1f, 3f);
        fx.Spread = 180f;
        fx.Shape = EmitterShape.Sphere;
        fx.Gravity = 9.8f;
        fx.Drag = 0.5f;
        fx.StartRotation = new FloatRange(0f, 360f);
        fx.Spin = new FloatRange(-90f, 90f);
        fx.Palette = [Red, Blue];
        return fx;
    }

    private static void StepFrames(Runtime runtime, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(Frame, new InputState());
        }
    }

    /// <summary>
    /// Positions as stored, in the space the effect simulates in; WorldPositions converts them for
    /// tests that move the object.
    /// </summary>
    private static Vector3[] Positions(ParticleEffect fx) => fx.Particles.ToArray().Select(p => p.Position).ToArray();

    private static Vector3[] WorldPositions(ParticleEffect fx) => fx.Particles.ToArray().Select(p => fx.WorldPositionOf(p)).ToArray();

    /// <summary>
    /// The angle in degrees. Rounding can push the dot product of two unit vectors just past 1,
    /// where Acos returns NaN, hence the clamp. Neither vector may be zero, as normalizing it would
    /// give NaN too.
    /// </summary>
    private static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * (180f / MathF.PI);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}

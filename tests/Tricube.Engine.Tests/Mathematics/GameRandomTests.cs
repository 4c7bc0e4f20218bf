/*
 * Checks the bounds and the repeatability of GameRandom. Fixed seeds make the draws the same in
 * every run, so the tests that rely on many draws can't fail by chance.
 */
using Tricube.Engine.Timing;

namespace Tricube.Engine.Tests.Mathematics;

public class GameRandomTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 27)]
    [InlineData(-5, 5)]
    [InlineData(0, 200)]
    public void Range_covers_a_to_b_minus_one_and_never_b(int min, int max)
    {
        var random = new GameRandom(42);
        var seen = new HashSet<int>();

        // The widest range has 200 values, about 100 draws for each, which is ample for all of
        // them to turn up.
        for (var i = 0; i < 20_000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_range_gives_its_lower_bound(int min, int max)
    {
        // Covers equal bounds and reversed ones: 5 to 2 gives 5.
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void A_seed_replays_the_same_numbers_and_another_seed_does_not()
    {
        static int[] Draw(ulong seed)
        {
            // A new generator per call, so equal results can come only from the seed.
            var random = new GameRandom(seed);
            return Enumerable.Range(0, 50).Select(_ => random.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-3f)]
    [InlineData(1000f)]
    public void A_float_range_one_step_wide_never_gives_its_upper_bound(float min)
    {
        var random = new GameRandom(5);
        // The next float above min, so min is the only value allowed; rounding up even once would
        // give max.
        var max = MathF.BitIncrement(min);

        for (var i = 0; i < 1000; i++)
        {
            Assert.Equal(min, random.Range(min, max));
        }
    }

    [Fact]
    public void Floats_lie_in_0_to_1_excluding_1()
    {
        var random = new GameRandom(3);

        for (var i = 0; i < 10_000; i++)
        {
            // InRange includes its upper bound, so this is the largest float below 1.
            Assert.InRange(random.NextFloat(), 0f, 0.99999994f);
        }
    }
}

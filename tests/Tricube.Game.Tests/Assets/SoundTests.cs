/*
 * Checks the clips that GameAssets.Clip returns by measuring their samples: length, level, silent
 * ends, the music's loop seam and the failure sound's falling pitch. Rms and CrossingsPerSecond
 * turn a stretch of samples into one number for loudness and pitch. Another test makes sounds
 * twice from their generators and compares the samples, and the last asks for unknown names.
 */
using Tricube.Game.Assets;

namespace Tricube.Game.Tests.Assets;

public class SoundTests
{
    /// <summary>
    /// The numbers are the shortest and longest length allowed, in seconds; the flag says whether
    /// the clip loops.
    /// </summary>
    public static TheoryData<string, double, double, bool> Clips => new()
    {
        { AssetIds.CubeSelectClip, 0.05, 0.3, false },
        { AssetIds.CubeRemoveClip, 0.3, 1.5, false },
        { AssetIds.FailedClip, 0.6, 2.5, false },
        { AssetIds.MusicClip, 30, 90, true },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_has_its_length_and_stays_below_full_scale(string id, double shortest, double longest, bool loops)
    {
        var clip = GameAssets.Clip(id);

        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(loops, clip.Loops);
        Assert.InRange(clip.Seconds, shortest, longest);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) < 0.98f, $"sample {s}"));
        Assert.True(Rms(clip.Samples, 0, clip.Samples.Length) > 0.03, "the clip is all but silent");
    }

    [Theory]
    [InlineData(AssetIds.CubeSelectClip)]
    [InlineData(AssetIds.CubeRemoveClip)]
    [InlineData(AssetIds.FailedClip)]
    public void A_one_shot_fades_in_and_out_so_it_starts_and_ends_without_a_click(string id)
    {
        var samples = GameAssets.Clip(id).Samples;

        Assert.InRange(samples[0], -0.001f, 0.001f);
        Assert.InRange(samples[^1], -0.001f, 0.001f);
    }

    [Fact]
    public void The_music_joins_its_end_to_its_start_as_smoothly_as_it_flows_elsewhere()
    {
        var s = GameAssets.Clip(AssetIds.MusicClip).Samples;
        var n = s.Length;
        // Wraps the index both ways, since % keeps the sign in C#: At(-1) gives ((-1 % n) + n) % n
        // = n - 1, the last sample.
        float At(int i) => s[((i % n) + n) % n];

        // Steps and bends across the seam compared with those of the 200 samples on either side.
        var seamStep = MathF.Abs(At(0) - At(-1));
        // The second difference is 0 on a straight line, so it shows a kink in the slope even
        // where the step itself is small.
        var seamBend = MathF.Abs(At(0) - (2 * At(-1)) + At(-2));
        // Step 0 is the seam itself; counting it would let the seam set its own limit.
        var nearStep = Enumerable.Range(-200, 400).Where(i => i != 0).Max(i => MathF.Abs(At(i) - At(i - 1)));
        var nearBend = Enumerable.Range(-200, 400).Where(i => i is not 0 and not -1).Max(i => MathF.Abs(At(i) - (2 * At(i - 1)) + At(i - 2)));

        Assert.True(seamStep <= nearStep * 1.2f, $"the seam jumps {seamStep}, the music around it at most {nearStep}");
        Assert.True(seamBend <= nearBend * 1.2f, $"the seam bends {seamBend}, the music around it at most {nearBend}");

    }

    [Fact]
    public void The_failure_sound_falls_in_pitch()
    {
        var clip = GameAssets.Clip(AssetIds.FailedClip);
        var rate = clip.SampleRate;

        var opening = CrossingsPerSecond(clip.Samples, (int)(0.03 * rate), (int)(0.22 * rate), rate);
        // This window ends at one second, so the clip must last at least that long or the indexing
        // runs past its end.
        var close = CrossingsPerSecond(clip.Samples, (int)(0.65 * rate), (int)(1.0 * rate), rate);

        Assert.True(close < opening * 0.85, $"opens at {opening:F0} and closes at {close:F0} crossings a second");
    }

    [Fact]
    public void The_same_sound_is_made_twice_to_the_same_samples()
    {
        Assert.Equal(SoundEffects.Remove().Samples, SoundEffects.Remove().Samples);
        Assert.Equal(MusicLoop.Compose().Samples, MusicLoop.Compose().Samples);
    }

    [Theory]
    [InlineData("")]
    [InlineData("soundtrack2")]
    [InlineData("Cube-Select")]
    public void An_unknown_clip_is_refused_with_the_known_names(string id)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => GameAssets.Clip(id));
        Assert.Contains(AssetIds.MusicClip, error.Message);
    }

    /// <summary>
    /// The end index is exclusive, and an empty range makes Average throw.
    /// </summary>
    private static double Rms(float[] s, int from, int to) =>
        Math.Sqrt(s[from..to].Average(x => (double)x * x));

    /// <summary>
    /// Counts sign changes between neighbouring samples, with zero taken as positive, and scales
    /// them to a second. A plain 440 Hz tone crosses twice a cycle and gives about 880.
    /// </summary>
    private static double CrossingsPerSecond(float[] s, int from, int to, int rate) =>
        Enumerable.Range(from + 1, to - from - 1).Count(i => (s[i - 1] < 0) != (s[i] < 0)) * (double)rate / (to - from);
}

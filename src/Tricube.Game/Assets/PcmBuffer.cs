namespace Tricube.Game.Assets;

/// <summary>How a note's loudness moves: a rise, an exponential fall and a closing fade.</summary>
/// <param name="Attack">Seconds from silence to full.</param>
/// <param name="Decay">Seconds for the level to fall to 1/e after the attack; infinity holds it.</param>
/// <param name="Release">Seconds of raised-cosine fade that end the note.</param>
internal readonly record struct Envelope(double Attack, double Decay, double Release);

/// <summary>One sine of a tone: its frequency as a multiple of the note's, its level, its fall time and start phase.</summary>
internal readonly record struct Partial(double Ratio, double Amplitude, double Decay, double Phase = 0);

/// <summary>
/// A mono mix being synthesised. A looping buffer wraps every note that runs past its end back to its
/// start, so the last sample flows into the first exactly as in the next pass of the loop.
/// </summary>
internal sealed class PcmBuffer(int sampleRate, double seconds, bool loops)
{
    private readonly float[] samples = new float[(int)Math.Round(seconds * sampleRate)];

    /// <summary>Adds a sine at a fixed frequency, from start for the given seconds.</summary>
    public void AddSine(double start, double seconds, double frequency, double amplitude, Envelope envelope) =>
        AddTone(start, seconds, frequency, amplitude, [new Partial(1, 1, envelope.Decay)], envelope);

    /// <summary>
    /// Adds a tone of fixed pitch: partials at ratios of the frequency, each falling at its own rate,
    /// under the envelope's attack and release (its decay is the partials').
    /// </summary>
    public void AddTone(double start, double seconds, double frequency, double amplitude, ReadOnlySpan<Partial> partials, Envelope envelope)
    {
        var first = (int)Math.Round(start * sampleRate);
        var count = (int)Math.Round(seconds * sampleRate);
        var n = partials.Length;
        Span<double> sin = stackalloc double[n];
        Span<double> cos = stackalloc double[n];
        Span<double> stepSin = stackalloc double[n];
        Span<double> stepCos = stackalloc double[n];
        Span<double> level = stackalloc double[n];
        Span<double> fall = stackalloc double[n];
        for (var k = 0; k < n; k++)
        {
            (stepSin[k], stepCos[k]) = Math.SinCos(2 * Math.PI * frequency * partials[k].Ratio / sampleRate);
            (sin[k], cos[k]) = Math.SinCos(partials[k].Phase);
            level[k] = amplitude * partials[k].Amplitude;
            fall[k] = double.IsPositiveInfinity(partials[k].Decay) ? 1 : Math.Exp(-1 / (partials[k].Decay * sampleRate));
        }

        var shape = new EnvelopeCursor(envelope with { Decay = double.PositiveInfinity }, sampleRate, count);
        var index = Start(first);
        for (var i = 0; i < count && index >= 0; i++)
        {
            var value = 0.0;
            for (var k = 0; k < n; k++)
            {
                value += level[k] * sin[k];
                (sin[k], cos[k]) = ((sin[k] * stepCos[k]) + (cos[k] * stepSin[k]), (cos[k] * stepCos[k]) - (sin[k] * stepSin[k]));
                if (i >= shape.AttackLength)
                {
                    level[k] *= fall[k];
                }
            }

            samples[index] += (float)(shape.Next() * value);
            index = Advance(index);
        }
    }

    /// <summary>Adds a tone whose frequency glides with time (seconds from its start) and whose partials follow it.</summary>
    public void AddGlide(double start, double seconds, Func<double, double> frequency, ReadOnlySpan<double> partials, double amplitude, Envelope envelope)
    {
        var first = (int)Math.Round(start * sampleRate);
        var count = (int)Math.Round(seconds * sampleRate);
        var shape = new EnvelopeCursor(envelope, sampleRate, count);
        var phase = 0.0;
        var index = Start(first);
        for (var i = 0; i < count && index >= 0; i++)
        {
            var value = 0.0;
            for (var k = 0; k < partials.Length; k++)
            {
                value += partials[k] * Math.Sin((k + 1) * phase);
            }

            samples[index] += (float)(amplitude * shape.Next() * value);
            phase += 2 * Math.PI * frequency((double)i / sampleRate) / sampleRate;
            index = Advance(index);
        }
    }

    /// <summary>Adds noise smoothed by a one-pole low-pass with the given corner, from a fixed seed.</summary>
    public void AddNoise(double start, double seconds, double corner, double amplitude, Envelope envelope, uint seed)
    {
        var first = (int)Math.Round(start * sampleRate);
        var count = (int)Math.Round(seconds * sampleRate);
        var shape = new EnvelopeCursor(envelope, sampleRate, count);
        var smoothing = 1 - Math.Exp(-2 * Math.PI * corner / sampleRate);
        var state = seed | 1;
        var level = 0.0;
        var index = Start(first);
        for (var i = 0; i < count && index >= 0; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            level += ((state / (double)uint.MaxValue * 2) - 1 - level) * smoothing;
            samples[index] += (float)(amplitude * shape.Next() * level);
            index = Advance(index);
        }
    }

    /// <summary>Adds repeats of the whole mix, each the delay later and the gain quieter than the last.</summary>
    public void AddEcho(double delay, double gain, int repeats)
    {
        var dry = (float[])samples.Clone();
        var shift = (int)Math.Round(delay * sampleRate);
        var level = 1.0;
        for (var r = 1; r <= repeats; r++)
        {
            level *= gain;
            var offset = r * shift;
            var wrapped = loops ? offset % dry.Length : 0;
            for (var i = 0; i < dry.Length; i++)
            {
                var index = loops ? (i + wrapped < dry.Length ? i + wrapped : i + wrapped - dry.Length) : i + offset;
                if (index >= dry.Length)
                {
                    break;
                }

                samples[index] += (float)(level * dry[i]);
            }
        }
    }

    /// <summary>Mixes another buffer of the same length in.</summary>
    public void Add(PcmBuffer other)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += other.samples[i];
        }
    }

    /// <summary>Scales the mix to the given peak; a one-shot also gets short fades at both ends.</summary>
    public PcmClip ToClip(float peak, double edgeFade = 0.004)
    {
        var loudest = 0f;
        foreach (var s in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }

        var gain = loudest > 0f ? peak / loudest : 0f;
        var fade = loops ? 0 : Math.Min((int)(edgeFade * sampleRate), samples.Length / 2);
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(i, samples.Length - 1 - i);
            var fadeGain = edge < fade ? 0.5 - (0.5 * Math.Cos(Math.PI * edge / fade)) : 1.0;
            result[i] = (float)(samples[i] * gain * fadeGain);
        }

        return new PcmClip(sampleRate, result, loops);
    }

    /// <summary>Where a note that starts at sample first is written, or -1 past a one-shot's end.</summary>
    private int Start(int first) => loops ? first % samples.Length : first < samples.Length ? first : -1;

    /// <summary>The next sample's index: a loop wraps to its start, a one-shot ends.</summary>
    private int Advance(int index)
    {
        index++;
        if (index < samples.Length)
        {
            return index;
        }

        return loops ? 0 : -1;
    }

    /// <summary>Walks an envelope sample by sample with multiplications only.</summary>
    private struct EnvelopeCursor(Envelope envelope, int sampleRate, int count)
    {
        private readonly int attack = Math.Max(1, (int)(envelope.Attack * sampleRate));
        private readonly int releaseFrom = count - Math.Max(1, (int)(envelope.Release * sampleRate));
        private readonly double fall = double.IsPositiveInfinity(envelope.Decay) ? 1 : Math.Exp(-1 / (envelope.Decay * sampleRate));
        private readonly int releaseLength = Math.Max(1, (int)(envelope.Release * sampleRate));
        private double level = 1;
        private int position;

        public readonly int AttackLength => attack;

        public double Next()
        {
            var i = position++;
            double value;
            if (i < attack)
            {
                value = Math.Sin(0.5 * Math.PI * i / attack);
                value *= value;
            }
            else
            {
                value = level;
                level *= fall;
            }

            if (i >= releaseFrom)
            {
                value *= 0.5 + (0.5 * Math.Cos(Math.PI * (i - releaseFrom) / releaseLength));
            }

            return value;
        }
    }
}

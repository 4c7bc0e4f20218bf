namespace Tricube.Game.Assets;

/// <summary>Mono samples in [-1, 1] at a sample rate; a looping clip's end joins its start.</summary>
public sealed record PcmClip(int SampleRate, float[] Samples, bool Loops)
{
    public double Seconds => (double)Samples.Length / SampleRate;
}

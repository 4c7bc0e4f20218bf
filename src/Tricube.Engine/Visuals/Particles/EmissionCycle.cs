namespace Tricube.Engine.Visuals.Particles;

/// <summary>The part of one step that lies within one emission cycle.</summary>
/// <param name="OpensCycle">The cycle's burst is emitted at the segment's start.</param>
/// <param name="AgeAtStart">The age, at the step's end, of a particle born at the segment's start.</param>
/// <param name="StreamCount">How many particles of the steady stream are born in the segment.</param>
/// <param name="OwedBefore">The share of a stream particle already owed at the segment's start.</param>
/// <param name="Rate">Stream particles per second.</param>
internal readonly record struct EmissionSegment(bool OpensCycle, float AgeAtStart, int StreamCount, float OwedBefore, float Rate)
{
    /// <summary>The age at the step's end of the stream particle with that index, born when its whole share came due.</summary>
    public float StreamAge(int index) => MathF.Max(AgeAtStart - ((index + 1 - OwedBefore) / Rate), 0f);
}

/// <summary>Where an effect is in its emission: the cycle's clock, whether its burst is due and the share of a particle owed.</summary>
internal struct EmissionCycle
{
    // A share within this of a whole particle counts as whole, so fixed steps emit exactly rate × time.
    private const float Slack = 1e-4f;

    private float time;
    private float owed;
    private bool burstDue;

    public bool Emitting { readonly get; private set; }

    public void Restart()
    {
        time = 0f;
        owed = 0f;
        burstDue = true;
        Emitting = true;
    }

    public void Stop() => Emitting = false;

    /// <summary>
    /// Takes the front of what is left of a step, up to the end of the current cycle, and moves the cycle on.
    /// False once the step is used up or emission has ended.
    /// </summary>
    public bool TryTake(ref float stepLeft, float duration, bool looping, float rate, out EmissionSegment segment)
    {
        if (!Emitting || (stepLeft <= 0f && !burstDue))
        {
            segment = default;
            return false;
        }

        var untilEnd = MathF.Max(duration - time, 0f);
        var endsCycle = stepLeft >= untilEnd;
        var span = endsCycle ? untilEnd : stepLeft;
        var total = owed + (rate * span);
        var count = (int)(total + Slack);
        segment = new EmissionSegment(burstDue, stepLeft, count, owed, rate);

        owed = total - count;
        burstDue = false;
        stepLeft -= span;
        time += span;
        if (endsCycle)
        {
            time = 0f;
            burstDue = looping;
            Emitting = looping;
        }

        return true;
    }
}

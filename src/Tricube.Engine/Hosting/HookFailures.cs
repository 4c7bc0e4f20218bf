namespace Tricube.Engine.Hosting;

/// <summary>The hooks of a component that the runtime calls.</summary>
public enum Hook
{
    Created,
    Start,
    Update,
    FixedUpdate,
    Press,
    Release,
    FocusChanged,
    Removed,
}

/// <summary>A hook that threw: in which frame, on which object, in which component and hook, and what it threw.</summary>
public sealed record HookFailure(long Frame, string ObjectName, string ComponentType, Hook Hook, Exception Exception)
{
    public override string ToString() => $"{ComponentType} on '{ObjectName}' failed in {Hook}: {Exception}";
}

/// <summary>Every hook that threw in a runtime: the count, and the first ones in full.</summary>
public sealed class HookFailures
{
    public const int KeptInFull = 256;

    private readonly List<HookFailure> kept = [];

    /// <summary>How many hooks have thrown since the runtime was made.</summary>
    public long Count { get; private set; }

    /// <summary>The first <see cref="KeptInFull"/> failures, oldest first.</summary>
    public IReadOnlyList<HookFailure> Kept => kept;

    internal void Add(HookFailure failure)
    {
        Count++;
        if (kept.Count < KeptInFull)
        {
            kept.Add(failure);
        }
    }
}

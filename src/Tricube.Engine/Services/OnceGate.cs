namespace Tricube.Engine.Services;

/// <summary>Lets a message through the first time its key is seen, so a repeated failure is logged once.</summary>
public sealed class OnceGate
{
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public bool First(string key) => seen.Add(key);
}

namespace Tricube.Engine.Tests.Storage;

/// <summary>A fact that needs POSIX process limits and is skipped on Windows.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "needs setrlimit, which Windows lacks";
        }
    }
}

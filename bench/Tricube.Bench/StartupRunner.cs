namespace Tricube.Bench;

/// <summary>Times the program from its start to the first presented frame.</summary>
internal static class StartupRunner
{
    public static int Run() => 0;
}

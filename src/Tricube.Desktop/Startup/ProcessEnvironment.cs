namespace Tricube.Desktop.Startup;

/// <summary>
/// The process's environment variables, handed as a lookup to the settings reader and the display check. Reading the
/// environment is banned in every layer; .editorconfig lifts the ban for this file alone.
/// </summary>
internal static class ProcessEnvironment
{
    public static string? Variable(string name) => Environment.GetEnvironmentVariable(name);
}

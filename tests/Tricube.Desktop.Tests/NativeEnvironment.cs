using System.Runtime.InteropServices;

namespace Tricube.Desktop.Tests;

/// <summary>Sets a variable in the C library's environment, which native code (ALSA, GLFW) reads; .NET keeps its own copy.</summary>
public static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        if (setenv(name, value, 1) != 0)
        {
            throw new InvalidOperationException($"setenv failed for {name}.");
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}

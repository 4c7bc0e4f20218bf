using Raylib_cs;

namespace Tricube.Desktop.Platform;

/// <summary>
/// The raylib calls of this program that take text, for opening the window, loading and screenshots: never per frame,
/// since each one marshals its strings anew. Raylib-cs's string overloads are banned here (BannedSymbols.RaylibStrings.txt).
/// </summary>
internal static unsafe class RaylibStrings
{
    public static void InitWindow(int width, int height, string title)
    {
        using var nativeTitle = new Utf8Buffer(title);
        Raylib.InitWindow(width, height, nativeTitle.AsPointer());
    }

    /// <summary>A shader of raylib's default vertex stage and this fragment stage.</summary>
    public static Shader LoadFragmentShader(string fragment)
    {
        using var nativeFragment = new Utf8Buffer(fragment);
        return Raylib.LoadShaderFromMemory(null, nativeFragment.AsPointer());
    }

    public static bool ExportImage(Image image, string path)
    {
        using var nativePath = new Utf8Buffer(path);
        return Raylib.ExportImage(image, nativePath.AsPointer());
    }
}

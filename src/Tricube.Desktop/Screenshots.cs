using Raylib_cs;

namespace Tricube.Desktop;

/// <summary>Writes what is drawn so far this frame as a PNG at a full path (raylib's own screenshot writes beside the working folder).</summary>
internal static class Screenshots
{
    /// <summary>Call between BeginDrawing and EndDrawing, after the frame is drawn.</summary>
    public static unsafe bool Write(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            using var nativePath = new Utf8Buffer(full);
            return Raylib.ExportImage(image, nativePath.AsPointer());
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The first free screenshot-N.png in the folder, N from 1.</summary>
    public static string NextFreePath(string folder)
    {
        for (var number = 1; ; number++)
        {
            var candidate = Path.Combine(folder, $"screenshot-{number}.png");
            if (!File.Exists(candidate))
            {
                return candidate;
            }
        }
    }
}

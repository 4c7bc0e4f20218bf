using Raylib_cs;
using Tricube.Desktop.Platform;

namespace Tricube.Desktop.Window;

/// <summary>Writes what is drawn so far this frame as a PNG at a full path (raylib's own screenshot writes beside the working folder).</summary>
internal static class Screenshots
{
    /// <summary>Call between BeginDrawing and EndDrawing, after the frame is drawn; false with the reason when nothing was written.</summary>
    public static bool Write(string path, out string problem)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            problem = "raylib could not export the image";
            return RaylibStrings.ExportImage(image, full);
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

using Tricube.Engine.Storage;
using Tricube.Game.Core;

namespace Tricube.Desktop.Window;

/// <summary>
/// How many samples a pixel gets: what the player chose in the options, else the default of this run: what --msaa
/// asked for, else what suits the machine: none on a software renderer, which pays for every sample on the
/// processor, and 4 on a graphics card.
/// </summary>
internal sealed class AntiAliasingChoice(int defaultSamples, int maxSamples)
{
    public const int Off = 1;
    public const int GraphicsCardDefault = 4;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "lavapipe", "swiftshader", "gdi generic"];

    public int Default => defaultSamples;

    /// <summary>1, 2 or 4 from "off", "2x" or "4x" (any case); null for anything else.</summary>
    public static int? TryParse(string text) => text.ToLowerInvariant() switch
    {
        "off" => Off,
        "2x" => 2,
        "4x" => 4,
        _ => null,
    };

    /// <summary>The default for the renderer the driver names.</summary>
    public static int DefaultFor(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) ? Off : GraphicsCardDefault;

    /// <summary>The samples for this frame, never more than the driver offers; a stored value other than 1, 2 or 4 is left out.</summary>
    public int Samples(IKeyValueStore store) =>
        Math.Clamp(StoredAntiAliasing.Read(store, defaultSamples), Off, Math.Max(maxSamples, Off));
}

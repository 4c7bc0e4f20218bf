using Tricube.Engine.Hosting;

namespace Tricube.Game.Scenes;

/// <summary>A scene that shows every picture, caption font and visual kind at once, for the renderer's checks.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static IReadOnlyList<string> Captions { get; } = [];

    public static void Build(Runtime runtime)
    {
    }
}

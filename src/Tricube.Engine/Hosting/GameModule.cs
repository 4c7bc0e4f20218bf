using Tricube.Engine.Scenes;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Hosting;

/// <summary>
/// A game as the engine runs it: its scenes, and how to put the state it shares across scenes back to its
/// first values. Every runtime made for the module runs that reset before anything else.
/// </summary>
public sealed record GameModule(SceneCatalog Scenes, Action ResetSharedState)
{
    /// <summary>A game whose behaviours keep no state outside their objects.</summary>
    public GameModule(SceneCatalog scenes)
        : this(scenes, static () => { })
    {
    }

    /// <summary>What the game tells the save file about its keys; the program that opens the save file passes it on.</summary>
    public StoreOptions StoreOptions { get; init; } = new();
}

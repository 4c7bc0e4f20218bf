using Tricube.Engine.Scenes;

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
}

namespace Tricube.Engine.Scenes;

/// <summary>Builds the objects of one scene into the runtime.</summary>
public delegate void SceneBuilder(IScene scene);

/// <summary>The scenes a game has, by name, and the one every run opens first.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);

    public SceneCatalog(string firstScene) => FirstScene = firstScene;

    public string FirstScene { get; }

    public IEnumerable<string> Names => builders.Keys;

    public SceneCatalog Add(string name, SceneBuilder builder)
    {
        if (!builders.TryAdd(name, builder))
        {
            throw new ArgumentException($"The scene '{name}' is already in the catalog.", nameof(name));
        }

        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public bool TryGet(string name, out SceneBuilder builder) => builders.TryGetValue(name, out builder!);
}

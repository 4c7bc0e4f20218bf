using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Storage;
using Tricube.Game.Core;

namespace Tricube.Game.Tests;

/// <summary>Every key the game stores, read as the game reads them; the best score is level index 0's and the high score the difficulty's.</summary>
internal sealed record StoredKeys(
    string Version,
    string Difficulty,
    int Music,
    int Sounds,
    int Language,
    int Score,
    int SelectedLevel,
    int UnlockedLevel,
    int BestScoreOfLevel0,
    int HighScore,
    string Scene)
{
    public static StoredKeys Read(IKeyValueStore store, string difficulty) => new(
        store.GetString(StoreKeys.Version),
        store.GetString(StoreKeys.Difficulty),
        store.GetInt(StoreKeys.Music),
        store.GetInt(StoreKeys.Sounds),
        store.GetInt(StoreKeys.Language),
        store.GetInt(StoreKeys.Score),
        store.GetInt(StoreKeys.SelectedLevel),
        store.GetInt(StoreKeys.UnlockedLevel),
        store.GetInt("LevelHS" + difficulty + "0"),
        store.GetInt("HighScore" + difficulty),
        store.GetString(StoreKeys.Scene));
}

/// <summary>A player's way through the game: taps on objects found by name, and frames until the game gets where it should.</summary>
internal sealed class Journey(HeadlessHost host)
{
    private const int MaxFrames = 600;

    public string Scene => host.Runtime.SceneName;

    /// <summary>Taps the object with this name in the open scene, then lets the screen settle.</summary>
    public void Tap(string name, int settleFrames = 30)
    {
        var target = host.Find(name);
        Assert.True(target is not null, $"There is no object '{name}' to tap in scene '{Scene}'.");
        host.Tap(target);
        host.Step(settleFrames);
    }

    /// <summary>Taps the object with this name and steps until <paramref name="scene"/> is open and has run a frame.</summary>
    public void TapUntilScene(string name, string scene)
    {
        Tap(name, settleFrames: 0);
        StepUntil(() => Scene == scene, $"scene '{scene}' after tapping '{name}'");
        host.Step();
    }

    public void StepUntil(Func<bool> reached, string what)
    {
        for (var frame = 0; frame < MaxFrames && !reached(); frame++)
        {
            host.Step();
        }

        Assert.True(reached(), $"Gave up waiting for {what}; the game is in scene '{Scene}'.");
    }

    public T Component<T>(string name)
        where T : Component
    {
        var component = host.Find(name)?.GetComponent<T>();
        Assert.True(component is not null, $"There is no {typeof(T).Name} on '{name}' in scene '{Scene}'.");
        return component;
    }
}

using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.LevelSelect;

/// <summary>The level select screen opened on a store with a chosen and an unlocked level, after its first frame.</summary>
internal static class LevelSelectHost
{
    public static HeadlessHost Open(int selected = 0, int unlocked = 0, string? difficulty = "Easy", int language = 0, Vector2? screen = null, Action<IKeyValueStore>? seed = null)
    {
        var host = GameHost.Create(screen: screen);
        if (difficulty is not null)
        {
            host.Store.SetString(StoreKeys.Difficulty, difficulty);
        }

        host.Store.SetInt(StoreKeys.SelectedLevel, selected);
        host.Store.SetInt(StoreKeys.UnlockedLevel, unlocked);
        host.Store.SetInt(StoreKeys.Language, language);
        seed?.Invoke(host.Store);
        host.LoadScene(SceneNames.LevelSelect);
        host.Step();
        return host;
    }

    public static LevelSelectLoop LevelSelect(this HeadlessHost host) => host.Find(nameof(LevelSelectLoop))!.GetComponent<LevelSelectLoop>()!;

    /// <summary>A press and a release at the point of the screen where the object is, through the camera's ray.</summary>
    public static void Click(this HeadlessHost host, string objectName) =>
        host.ClickAt(host.ScreenPointOf(host.Find(objectName)!)!.Value);

    /// <summary>The slot numbers whose "LOCKED" label shows, such as "5 6 7 8 9".</summary>
    public static string LockedSlots(this HeadlessHost host)
    {
        var loop = host.LevelSelect();
        var locked = Enumerable.Range(1, SlotGrid.SlotsPerPage).Where(slot => loop.LockedLabel(slot)!.GameObject.ActiveSelf);
        return string.Join(' ', locked);
    }

    /// <summary>The nine level number labels of the page shown, such as "Level 10" to "Level 18".</summary>
    public static string[] LevelNumbers(this HeadlessHost host)
    {
        var loop = host.LevelSelect();
        return [.. Enumerable.Range(1, SlotGrid.SlotsPerPage).Select(slot => loop.LevelNumLabel(slot)!.Text)];
    }

    public static string[] BestScores(this HeadlessHost host)
    {
        var loop = host.LevelSelect();
        return [.. Enumerable.Range(1, SlotGrid.SlotsPerPage).Select(slot => loop.HighScoreLabel(slot)!.Text)];
    }
}

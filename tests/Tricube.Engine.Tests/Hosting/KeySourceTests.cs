/*
 * Feeds a headless host from a scripted key source and checks how the game sees keys held over
 * several frames. The host asks ScriptedKeys for the keys of a frame, and KeyWatcher then writes
 * down in OnUpdate what Input makes of them.
 */
using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;

namespace Tricube.Engine.Tests.Hosting;

public class KeySourceTests
{
    /// <summary>A key source holds the keys of each frame; a key held on from the frame before is held, not pressed again.</summary>
    [Fact]
    public void A_key_source_holds_each_frames_keys_and_a_key_held_on_is_no_new_press()
    {
        var seen = new List<string>();
        var escape = HeldKeys.None.With(Key.Escape);
        // Escape is let go in the third frame, which is why the fourth counts as a new press.
        var keys = new ScriptedKeys([escape, escape, HeldKeys.None, escape.With(Key.Tab)]);
        using var host = new HeadlessHost(TestScenes.Module(r => r.CreateObject("Watcher").AddComponent<KeyWatcher>().Seen = seen), new HostOptions { Keys = keys });
        host.Start();

        host.Step(frames: 4);

        Assert.Equal(["Escape pressed", "Escape held", "none", "Escape pressed, Tab held"], seen);
        Assert.Equal(["Scene", "Scene", "Scene", "Scene"], keys.ScenesSeen);
    }

    private sealed class ScriptedKeys(HeldKeys[] frames) : IKeySource
    {
        private int next;

        public List<string> ScenesSeen { get; } = [];

        public HeldKeys Next(ISceneView scene)
        {
            ScenesSeen.Add(scene.SceneName);
            // A call uses up one entry, so asking more often than the script has frames would
            // throw.
            return frames[next++];
        }
    }

    private sealed class KeyWatcher : Behaviour
    {
        public List<string> Seen { get; set; } = [];

        /// <summary>
        /// Pressed is tested before held, because a newly pressed key is held as well.
        /// </summary>
        protected internal override void OnUpdate() =>
            Seen.Add((Input.WasKeyPressed(Key.Escape) ? "Escape pressed" : Input.IsKeyHeld(Key.Escape) ? "Escape held" : "none")
                + (Input.IsKeyHeld(Key.Tab) ? ", Tab held" : ""));
    }
}

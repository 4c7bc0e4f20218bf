using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.InGameMenu;

namespace Tricube.Game.Tests.Frontend;

/// <summary>A host with a scene's options panel open: the main menu's, or the game's over a paused level.</summary>
internal static class OptionsPanelHost
{
    /// <summary>With <paramref name="withMusic"/>, the soundtrack plays from an earlier scene, as it does in a real run.</summary>
    public static HeadlessHost Open(string scene, IKeyValueStore store, int language = Languages.English, bool withMusic = false)
    {
        var host = GameHost.Create(store: store);
        ProgressSeed.Apply(host.Store, "Normal", 1, language);
        if (withMusic)
        {
            SoundtrackObject.Add(host.Runtime).Play();
            host.Step();
        }

        host.LoadScene(scene);
        host.Step();
        if (scene == SceneNames.Game)
        {
            MenuHost.SetStates(GameStates.Paused, MenuStates.Options);
            host.Step();
        }
        else
        {
            host.TapButton(nameof(OptionsButton));
        }

        return host;
    }
}

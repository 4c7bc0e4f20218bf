using Tricube.Engine.Audio;
using Tricube.Engine.Objects;
using Tricube.Engine.Storage;
using Tricube.Game.Controls;
using Tricube.Game.Core;

namespace Tricube.Game.Frontend;

/// <summary>The language scene's controller: keeps the screen awake, sets up a fresh store, starts the music; the back key quits.</summary>
public sealed class SelectLanguage : Behaviour
{
    /// <summary>The music source of "Soundtrack".</summary>
    public SoundSource? msc;

    /// <summary>Starts the music when the save has it on; music already playing plays on.</summary>
    public static void StartMusic(SoundSource? msc, IKeyValueStore store)
    {
        if (store.GetInt(StoreKeys.Music) == 1 && msc is { IsPlaying: false })
        {
            msc.Play();
        }
    }

    protected override void OnCreated() => Scene.App.ScreenSleepTimeout = 0;

    protected override void OnStart()
    {
        FirstRunDefaults.WriteIfMissing(Store);
        StartMusic(msc, Store);
    }

    protected override void OnUpdate()
    {
        if (PlayerCommands.BackPressed(Input))
        {
            Scene.App.Quit();
        }
    }
}

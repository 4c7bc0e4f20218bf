using Tricube.Engine.Audio;
using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Frontend;

/// <summary>The language scene's controller: keeps the screen awake, sets up a fresh store, starts the music.</summary>
public sealed class SelectLanguage : Behaviour
{
    /// <summary>The music source of "Soundtrack".</summary>
    public SoundSource? msc;

    protected override void OnCreated() => Scene.App.ScreenSleepTimeout = 0;

    protected override void OnStart()
    {
        FirstRunDefaults.WriteIfMissing(Store);
        if (Store.GetInt(StoreKeys.Music) == 1)
        {
            msc?.Play();
        }
    }
}

using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Frontend;

/// <summary>
/// An options panel's sounds toggle, on release: flips the sound effects' setting, its caption and the stored value.
/// Each panel says where its sounds flag lives and how its caption reads.
/// </summary>
public abstract class SoundsToggle : Behaviour
{
    protected abstract bool Sounds { get; set; }

    protected abstract void ShowCaption();

    protected override void OnRelease()
    {
        Sounds = !Sounds;
        ShowCaption();
        Store.SetInt(StoreKeys.Sounds, Sounds ? 1 : 0);
    }
}

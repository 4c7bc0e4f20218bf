using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;

namespace Tricube.Game.Frontend;

/// <summary>
/// An options panel's volume of the music or of the effects: a bar of ten steps between a softer and a louder round
/// button. A change is stored, only when there is one, and heard at once; 0 % is silence but leaves the toggle, which
/// mutes, as it is.
/// </summary>
public sealed class VolumeRow : Behaviour
{
    /// <summary><see cref="StoreKeys.MusicVolume"/> or <see cref="StoreKeys.SoundsVolume"/>.</summary>
    public string key = StoreKeys.MusicVolume;

    /// <summary>The bar's steps from the softest; as many are lit as the setting has tens.</summary>
    public Panel?[] steps = [];
    public VolumeButton? softer;
    public VolumeButton? louder;
    public Color32 lit;
    public Color32 unlit;

    /// <summary>The setting in force, in percent.</summary>
    public int Percent => StoredVolume.Read(Store, key);

    /// <summary>Some steps louder (positive) or softer, stopping at 0 and 100.</summary>
    public void Change(int by)
    {
        var before = Percent;
        var after = StoredVolume.Stepped(before, by);
        if (after == before)
        {
            return;
        }

        Store.SetInt(key, after);
        SoundVolumes.Apply(Scene, key, after);
        Show(after);
    }

    protected override void OnStart() => Show(Percent);

    private void Show(int percent)
    {
        var litSteps = percent / StoredVolume.Step;
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i]?.Fill = i < litSteps ? lit : unlit;
        }

        softer?.ShowStop(percent == 0);
        louder?.ShowStop(percent == StoredVolume.Full);
    }
}

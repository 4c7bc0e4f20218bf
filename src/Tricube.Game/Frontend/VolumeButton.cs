using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Frontend;

/// <summary>A volume row's − or + round button, on release as the options panels' buttons are; its mark fades where the setting stops.</summary>
public sealed class VolumeButton : Behaviour
{
    public VolumeRow? row;

    /// <summary>−1 for softer, +1 for louder.</summary>
    public int by;

    /// <summary>The bars that draw the − or the +.</summary>
    public Panel?[] marks = [];

    public Color32 stopTint = new(150, 150, 165, 110);

    public void ShowStop(bool stopped)
    {
        foreach (var mark in marks)
        {
            mark?.Tint = stopped ? stopTint : Color32.White;
        }
    }

    protected override void OnRelease() => row?.Change(by);
}

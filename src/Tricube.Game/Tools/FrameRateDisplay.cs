using System.Numerics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Tools;

/// <summary>The frame-rate label in the window's top-right corner: an object with a screen label and an <see cref="FPSCounter"/>, kept across scene loads.</summary>
public static class FrameRateDisplay
{
    public const string Name = "FPSCounter";

    public static FPSCounter Add(IScene scene, string text = "")
    {
        var display = scene.CreateObject(Name);
        display.KeepAcrossSceneLoads();
        var label = display.AddComponent<ScreenLabel>();
        label.ViewportPosition = new Vector2(0.99f, 0.99f);
        label.Anchor = TextAnchor.UpperRight;
        label.FontSize = 20f;
        label.Text = text;
        return display.AddComponent<FPSCounter>();
    }
}

using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Text;

namespace Tricube.Game.Scenes;

/// <summary>
/// Builds the scene "Loading": the object that opens the stored scene, and a caption in the stored language.
/// The caption is written here, not when the scene starts, because the scene is drawn once before its first frame.
/// </summary>
public static class LoadingScene
{
    public const string Name = SceneNames.Loading;

    public static void Build(Runtime runtime)
    {
        SceneCamera.Add(runtime, Vector3.Zero, 60f);
        runtime.CreateObject("Load").AddComponent<Load>();

        var language = runtime.Store.GetInt(StoreKeys.Language);
        var caption = runtime.CreateObject("LoadingGUI");
        caption.Transform.Position = new Vector3(0, 0, -10);
        caption.Transform.LocalScale = new Vector3(-0.2f, 0.2f, 0);
        var label = caption.AddComponent<TextLabel>();
        label.CharacterSize = 2f;
        label.Anchor = TextAnchor.MiddleCenter;
        label.Alignment = TextAlignment.Center;
        label.Color = Widgets.Gold;
        label.Outlined = true;
        var known = Languages.IsKnown(language) ? language : Languages.English;
        LocalizedCaption.Write(label, LoadingTexts.Caption[known], known, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
    }
}

/*
 * Build sets up a camera, the Load object and one gold caption; LoadingHop.Go must have stored the
 * target scene's name before this scene is loaded, as nothing here chooses one.
 */
using System.Numerics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Text;

namespace Tricube.Game.Scenes;

/// <summary>
/// Builds the scene "Loading": the object that opens the stored scene, and a caption in the stored language.
/// </summary>
public static class LoadingScene
{
    public const string Name = SceneNames.Loading;

    public static void Build(IScene scene)
    {
        SceneCamera.Add(scene, Vector3.Zero, 60f);
        scene.CreateObject("Load").AddComponent<Load>();

        var caption = scene.CreateObject("LoadingGUI");
        // The camera stands at the origin and looks along −z, so the caption needs a negative z to
        // be in view.
        caption.Transform.Position = new Vector3(0, 0, -10);
        caption.Transform.LocalScale = new Vector3(-0.2f, 0.2f, 0);
        var label = caption.AddComponent<TextLabel>();
        label.CharacterSize = 2f;
        label.Anchor = TextAnchor.MiddleCenter;
        label.Alignment = TextAlignment.Center;
        label.Color = Widgets.Gold;
        label.Outlined = true;
        // The same index picks the text and is passed on to Write, which keeps caption and
        // language in step.
        var language = StoredLanguage.Read(scene.Store);
        LocalizedCaption.Write(label, LoadingTexts.Caption[language], language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
    }
}

using System.Numerics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Scenes;

/// <summary>
/// The calm line along the bottom edge of a front-end screen saying that this run's progress will not be kept,
/// in the stored language: from the start, or since the store stopped keeping it; absent while progress is kept. It stands in its screen's plane z = 0 at the same
/// pixel size on every screen.
/// </summary>
public static class ProgressNotice
{
    public const string Name = "ProgressNotice";
    public const string CaptionName = "ProgressNoticeGUI";

    public static readonly Color32 Amber = new(255, 192, 112);

    // In pixels of a 720-pixel-high window: the line's height and its gap above the window's bottom edge.
    private const float LinePixels = 18f;
    private const float BottomGapPixels = 6f;
    private const float ReferenceHeight = 720f;

    public static void AddUnlessKept(IScene scene, Camera camera)
    {
        if (TricubeGame.Settings.ProgressKept && scene.Store is not ICommittingStore { KeepsProgress: false })
        {
            return;
        }

        // The camera looks along −z from z > 0; its vertical field of view sets the height of the plane z = 0.
        var eye = camera.Transform.Position;
        var halfHeight = eye.Z * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var unitsPerPixel = 2f * halfHeight / ReferenceHeight;
        var notice = scene.CreateObject(Name);
        notice.Transform.Position = new Vector3(eye.X, eye.Y - halfHeight + ((BottomGapPixels + (LinePixels / 2f)) * unitsPerPixel), 0);

        var lineHeight = LinePixels * unitsPerPixel;
        var label = Widgets.AddCaption(scene, CaptionName, notice.Transform, Vector3.Zero, new Vector3(-lineHeight, lineHeight, 0), 1f);
        label.Color = Amber;
        var language = StoredLanguage.Read(scene.Store);
        LocalizedCaption.Write(label, ProgressNoticeTexts.Caption[language], language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
    }
}

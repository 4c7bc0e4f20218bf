using System.Numerics;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.LevelSelect;

/// <summary>
/// The local scales that the three button captions and the locked labels take by language.
/// English keeps the scene's scales, and so does every caption a language does not list.
/// </summary>
public static class LevelSelectCaptionScales
{
    private static readonly LevelSelectCaption[] Buttons = [LevelSelectCaption.PagePrevious, LevelSelectCaption.StartGame, LevelSelectCaption.PageNext];
    private static readonly LevelSelectCaption[] Locked = [LevelSelectCaption.Locked];
    private static readonly Vector3 NarrowButton = new(-0.03f, 0.04f, 0);
    private static readonly Vector3 WideButton = new(-0.035f, 0.05f, 0);
    private static readonly Vector3 LockedLabel = new(-0.03f, 0.04f, 0);

    private static readonly CaptionScaleRules<LevelSelectCaption> Rules = new(
        new(Languages.Japanese, new(-0.025f, 0.06f, 0), Locked),
        new(Languages.Spanish, NarrowButton, Buttons),
        new(Languages.Spanish, new(-0.02f, 0.04f, 0), Locked),
        new(Languages.German, WideButton, Buttons),
        new(Languages.German, LockedLabel, Locked),
        new(Languages.Hungarian, WideButton, Buttons),
        new(Languages.Hungarian, LockedLabel, Locked),
        new(Languages.French, NarrowButton, Buttons),
        new(Languages.French, LockedLabel, Locked),
        new(Languages.Italian, new(-0.025f, 0.05f, 0), Buttons),
        new(Languages.Italian, LockedLabel, Locked));

    /// <summary>The scale a language gives a caption, or false when the caption keeps the scene's scale.</summary>
    public static bool TryGet(int language, LevelSelectCaption caption, out Vector3 scale) => Rules.TryGet(language, caption, out scale);
}

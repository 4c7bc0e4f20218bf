using System.Numerics;
using Tricube.Game.Text;

namespace Tricube.Game.Core;

/// <summary>
/// The local scales that the in-game captions take in Spanish, German, Hungarian, French and Italian.
/// English and Japanese keep the scene's scales, and so does every caption a language does not list.
/// </summary>
public static class CaptionScales
{
    private static readonly Vector3 Narrow = new(-0.15f, 0.2f, 0);
    private static readonly Vector3 Button = new(-0.2f, 0.3f, 0);
    private static readonly Vector3 NarrowButton = new(-0.15f, 0.3f, 0);
    private static readonly Vector3 WideTitle = new(-0.25f, 0.3f, 0);

    private static readonly CaptionScaleRules<GameCaption> Rules = new(
        new(Languages.Spanish, Narrow, [GameCaption.ResumeGame, GameCaption.Options, GameCaption.QuitGame, GameCaption.OptionsMusic, GameCaption.OptionsSounds, GameCaption.OptionsBack]),
        new(Languages.Spanish, new(-0.25f, 0.25f, 0), [GameCaption.QuitRUSure]),
        new(Languages.Spanish, Button, [GameCaption.SuccessNextLevel, GameCaption.SuccessQuit, GameCaption.LastLevelQuit, GameCaption.FailedRetry, GameCaption.FailedQuit]),
        new(Languages.German, Narrow, [GameCaption.ResumeGame, GameCaption.Options, GameCaption.QuitGame]),
        new(Languages.German, Button, [GameCaption.SuccessNextLevel, GameCaption.SuccessQuit]),
        new(Languages.Hungarian, NarrowButton, [GameCaption.SuccessNextLevel, GameCaption.SuccessQuit]),
        new(Languages.Hungarian, WideTitle, [GameCaption.LastLevel]),
        new(Languages.French, Narrow, [GameCaption.ResumeGame, GameCaption.Options, GameCaption.QuitGame]),
        new(Languages.French, new(-0.17f, 0.3f, 0), [GameCaption.SuccessNextLevel, GameCaption.SuccessQuit]),
        new(Languages.French, WideTitle, [GameCaption.LastLevel]),
        new(Languages.French, new(-0.26f, 0.25f, 0), [GameCaption.QuitRUSure]),
        new(Languages.Italian, NarrowButton, [GameCaption.ResumeGame, GameCaption.Options, GameCaption.QuitGame, GameCaption.SuccessNextLevel, GameCaption.SuccessQuit]));

    /// <summary>The scale a language gives a caption, or false when the caption keeps the scene's scale.</summary>
    public static bool TryGet(int language, GameCaption caption, out Vector3 scale) => Rules.TryGet(language, caption, out scale);
}

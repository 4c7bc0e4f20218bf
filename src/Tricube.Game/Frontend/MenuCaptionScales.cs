using System.Numerics;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Frontend;

/// <summary>
/// The local scales that the main menu captions take in Spanish, German, Hungarian, French and Italian.
/// English and Japanese keep the scene's scales, and so does every caption a language does not list.
/// </summary>
public static class MenuCaptionScales
{
    private static readonly Vector3 Main = new(-0.85f, 0.85f, 0);
    private static readonly Vector3 NarrowMain = new(-0.8f, 0.85f, 0);

    private static readonly MenuCaption[] MainCaptions = [MenuCaption.NewGame, MenuCaption.ResumeGame, MenuCaption.Options, MenuCaption.Credits];
    private static readonly MenuCaption[] OptionsCaptions = [MenuCaption.OptionsSounds, MenuCaption.OptionsMusic, MenuCaption.OptionsBack];

    private static readonly CaptionScaleRules<MenuCaption> Rules = new(
        new(Languages.Spanish, Main, MainCaptions),
        new(Languages.Spanish, new(-0.04f, 0.045f, 0), [MenuCaption.NewGameRUSure]),
        new(Languages.Spanish, new(-0.035f, 0.05f, 0), [MenuCaption.NewGameYes, MenuCaption.NewGameNo, MenuCaption.OptionsSounds, MenuCaption.OptionsMusic, MenuCaption.OptionsBack, MenuCaption.CreditsBack]),
        new(Languages.Spanish, new(-0.033f, 0.035f, 0), [MenuCaption.CreditsText]),
        new(Languages.German, Main, MainCaptions),
        new(Languages.German, new(-0.032f, 0.03f, 0), [MenuCaption.CreditsText]),
        new(Languages.Hungarian, NarrowMain, MainCaptions),
        new(Languages.Hungarian, new(-0.034f, 0.031f, 0), [MenuCaption.CreditsText]),
        new(Languages.French, NarrowMain, MainCaptions),
        new(Languages.French, new(-0.04f, 0.05f, 0), OptionsCaptions),
        new(Languages.French, new(-0.035f, 0.032f, 0), [MenuCaption.CreditsText]),
        new(Languages.Italian, NarrowMain, MainCaptions),
        new(Languages.Italian, new(-0.04f, 0.06f, 0), OptionsCaptions),
        new(Languages.Italian, new(-0.035f, 0.032f, 0), [MenuCaption.CreditsText]));

    /// <summary>The scale a language gives a caption, or false when the caption keeps the scene's scale.</summary>
    public static bool TryGet(int language, MenuCaption caption, out Vector3 scale) => Rules.TryGet(language, caption, out scale);
}

/*
 * Build assembles the language choice in one pass: the camera comes first because the progress
 * notice takes it as an argument, then the run objects, whose result is handed to SelectLanguage,
 * then logo, glow and flags. AddFlag runs once per language index, and that one index picks the
 * object's name, position, image and native caption. The tables behind them must therefore keep
 * the same language order. What happens after Build is left to the components it attaches.
 */
using System.Numerics;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Text;

namespace Tricube.Game.Scenes;

/// <summary>Builds the first scene of every run: the title, seven flags with their languages' names, the music and the ad manager.</summary>
public static class LanguageScene
{
    public const string Name = SceneNames.Language;

    public static readonly Vector3 CameraPosition = new(0, 0, 10);
    public static readonly Vector2 FlagSize = new(2.7f, 1.8f);

    public const float FieldOfView = 60f;
    public const float NameSize = 1.5f;
    public const float LogoCell = 0.42f;

    private static readonly Vector3 LogoPosition = new(0, 3.95f, 0);
    /// <summary>
    /// The flag reaches 0.9 below its centre (half of 1.8), so the name sits 0.4 under its lower
    /// edge.
    /// </summary>
    private static readonly Vector3 NameOffset = new(0, -1.3f, 0);
    /// <summary>
    /// Comes to 3.2 × 2.3, a rim of 0.25 around the flag. Static fields initialize in textual
    /// order, so this must stay below FlagSize, or it would be computed from a zero size.
    /// </summary>
    private static readonly Vector2 GlowSize = FlagSize + new Vector2(0.5f, 0.5f);

    /// <summary>Where each language's flag stands, by language index: four above, three below, English on the player's left.</summary>
    private static readonly Vector3[] FlagPositions =
    [
        new(5.4f, 1.3f, 0), new(1.8f, 1.3f, 0), new(-1.8f, 1.3f, 0), new(-5.4f, 1.3f, 0),
        new(3.6f, -2.2f, 0), new(0, -2.2f, 0), new(-3.6f, -2.2f, 0),
    ];

    public static void Build(IScene scene)
    {
        var camera = SceneCamera.Add(scene, CameraPosition, FieldOfView);
        ProgressNotice.AddUnlessKept(scene, camera);
        Snowfall.Add(scene);

        var music = RunObjects.AddMissing(scene);
        scene.CreateObject("SelectLanguage").AddComponent<SelectLanguage>().msc = music;

        TitleLogo.Add(scene, LogoPosition, LogoCell);

        AddGlow(scene);
        // FlagPositions holds seven places, so a higher Languages.Count would throw in AddFlag
        // until a place is added.
        for (var language = 0; language < Languages.Count; language++)
        {
            AddFlag(scene, language);
        }

        scene.CreateObject(nameof(MenuFocus)).AddComponent<MenuFocus>();
    }

    private static void AddFlag(IScene scene, int language)
    {
        var flag = scene.CreateObject(LanguageFlags.Names[language]);
        flag.Transform.Position = FlagPositions[language];
        flag.AddComponent<BoxCollider>().Size = new Vector3(FlagSize.X, FlagSize.Y, 0.2f);
        var picture = flag.AddComponent<Panel>();
        picture.Size = FlagSize;
        picture.ImageId = AssetIds.Flag(language);
        picture.Roundness = 0.08f;
        picture.Border = Widgets.ButtonBorder;
        picture.BorderWidth = 0.05f;
        flag.AddComponent<OnClick>();
        flag.AddComponent<ButtonHover>();

        var name = Widgets.AddCaption(scene, "LanguageGUI" + language, flag.Transform, NameOffset, NameSize);
        // Passes the flag's own index, not the stored language, so the seven names appear side by
        // side in their own languages.
        LocalizedCaption.Write(name, LanguageNames.Native[language], language, LocalizedCaption.JapaneseFont, LocalizedCaption.JapaneseFont);
    }

    private static void AddGlow(IScene scene)
    {
        var glow = scene.CreateObject("FlagGlow");
        glow.Transform.Position = FlagPositions[0];
        var card = glow.AddComponent<Panel>();
        card.Size = GlowSize;
        card.Roundness = 0.25f;
        card.BorderWidth = 0f;
        // The default colour has zero alpha and the border is zero, so the card is invisible until
        // something sets its fill.
        card.Fill = default;
        glow.AddComponent<FlagGlow>();
    }
}

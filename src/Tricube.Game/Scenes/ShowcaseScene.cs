/*
 * Fills a scene with a fixed arrangement of picture cubes, panels, captions and particle effects,
 * so that a single view exercises the renderer. Build is the entry point: it runs one private
 * helper for each group, and these either go through AddCube and AddCaption or set up panels and
 * effects themselves. Positions and sizes shared between groups are public constants and fields,
 * so the sparkle and the points follow the block and the shards follow the column. Nothing is kept
 * between calls; what is made belongs to the scene passed in.
 */
using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Engine.Visuals.Particles;
using Tricube.Game.Assets;

namespace Tricube.Game.Scenes;

/// <summary>A scene that shows every picture, caption font and visual kind at once, for the renderer's checks.</summary>
/// <remarks>
/// The camera looks along −z like the game's, so world +x is on the screen's left and captions carry a
/// negative x scale. Screen-side words in the comments below are as the player sees them.
/// </remarks>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// Ten units in front of the z = 0 plane, where the row, column, flags and next button stand,
    /// so sizes in those groups compare directly on screen.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0, 0, 10);
    public const float FieldOfView = 50f;

    /// <summary>The 3×3×3 block of all 27 pictures, up on the screen's left, turned to show its top and two sides.</summary>
    public static readonly Vector3 BlockPosition = new(4.7f, 1.3f, -3.5f);
    public static readonly Vector3 BlockAngles = new(30f, 24f, 0f);
    public const float BlockSpacing = 1.12f;

    /// <summary>The flat-facing row along the bottom; picture 11 (the arrow) points to the screen's right.</summary>
    public static readonly int[] RowPictures = [11, 2, 5, 13, 6, 16, 20, 9, 22, 27, 24];
    public static readonly Vector3 RowStart = new(4.75f, -2.45f, 0f);
    /// <summary>
    /// Negative, so the row runs to the screen's right. Eleven cubes go from x = 4.75 to 4.75 − 10
    /// × 0.95 = −4.75, which centres the row; another number of pictures needs a new start or step
    /// to stay centred.
    /// </summary>
    public const float RowStep = -0.95f;
    public const float RowCubeSize = 0.8f;

    /// <summary>A side container's column on the screen's right; its second cube is selected and drawn larger.</summary>
    public static readonly int[] ColumnPictures = [3, 1, 14, 19, 26];
    public static readonly Vector3 ColumnTop = new(-5.3f, 3.3f, 0f);
    /// <summary>
    /// Negative runs downward: five cubes go from y = 3.3 to 3.3 − 4 × 0.9 = −0.3.
    /// </summary>
    public const float ColumnStep = -0.9f;
    public const float ColumnCubeSize = 0.7f;
    /// <summary>
    /// Multiplies ColumnCubeSize: 0.7 × 1.18 = 0.826, which still fits the 0.9 step next to cubes
    /// of 0.7.
    /// </summary>
    public const float SelectedScale = 1.18f;

    public static readonly Vector3 CardPosition = new(-1.55f, 1.45f, 0.2f);
    public static readonly Vector2 CardSize = new(5.6f, 4.3f);

    /// <summary>A card waiting at the game's hidden depth, behind the camera, where nothing may show.</summary>
    public static readonly Vector3 HiddenCardPosition = new(0, 0, 30);
    /// <summary>
    /// No other colour set in this class is pure magenta, so a patch of it in the picture points to
    /// the hidden card.
    /// </summary>
    public static readonly Color32 HiddenCardFill = new(255, 0, 255);

    /// <summary>
    /// The same values as Widgets.Gold but a separate field, so a change to one does not reach the
    /// other.
    /// </summary>
    public static readonly Color32 Gold = new(255, 228, 150);
    public static readonly Color32 CaptionWhite = new(250, 250, 255);

    public const string Title = "MENU";
    public const string JapaneseLine = "ゲーム再開する";
    public const string Congratulations = "CONGRATULATIONS!\nYOU HAVE FINISHED THE LEVEL.";
    public const string NextArrow = "→";
    public const string Score = "0000004200";
    public const string Points = "+100";

    /// <summary>One line a language, in the language order of the text tables (0 English … 6 Italian).</summary>
    public static readonly string[] LanguageLines =
    [
        "RESUME GAME",
        JapaneseLine,
        "¿ESTÁS SEGURO?",
        "SPAß MIT WÜRFELN",
        "KÖVETKEZŐ BŰVÖS KOCKA",
        "REPRENDRE LE JEU",
        "RIPRENDI PARTITA",
    ];

    /// <summary>
    /// The twelve texts the scene draws, so a caption added to the scene belongs here too. Static
    /// initializers run in textual order: LanguageLines must stay above this property, or the
    /// spread would meet a null array and the type would fail to initialize.
    /// </summary>
    public static IReadOnlyList<string> Captions { get; } =
        [Title, .. LanguageLines, Congratulations, NextArrow, Score, Points];

    public static void Build(IScene scene)
    {
        AddCamera(scene);
        AddBlock(scene);
        AddRow(scene);
        AddColumn(scene);
        AddCard(scene);
        AddFlags(scene);
        AddNextButton(scene);
        // Without a parent the local position is the world position. The text breaks into two
        // lines, hence the line spacing set on the returned label.
        AddCaption(scene, "CongratulationsGUI", null, new Vector3(3.25f, -1.3f, 0f), Congratulations, 1.0f, Gold).LineSpacing = 1.05f;
        AddEffects(scene);
        AddHiddenCard(scene);
        var score = scene.CreateObject("ScoreLabel").AddComponent<ScreenLabel>();
        score.Text = Score;
        score.ViewportPosition = new Vector2(0.5f, 0.975f);
        score.Anchor = TextAnchor.UpperCenter;
        score.FontSize = 34f;
        score.Color = Gold;
    }

    private static void AddCamera(IScene scene)
    {
        SceneCamera.Add(scene, CameraPosition, FieldOfView);
    }

    private static void AddBlock(IScene scene)
    {
        var block = scene.CreateObject("MainObject");
        block.Transform.Position = BlockPosition;
        block.Transform.EulerAngles = BlockAngles;
        for (var i = 0; i < GameAssets.PictureCount; i++)
        {
            // Reads i as a base-3 number: the lowest digit is x, the next y, the highest z, each
            // shifted from 0..2 to −1..1 so that the block is centred on its parent. For i = 5 the
            // digits are 2, 1, 0 and the cell is (1, 0, −1) × 1.12. Pictures count from 1, hence i
            // + 1.
            var cell = new Vector3((i % 3) - 1, (i / 3 % 3) - 1, (i / 9) - 1) * BlockSpacing;
            AddCube(scene, "Tile" + (i + 1), block.Transform, cell, 1f, i + 1);
        }
    }

    private static void AddRow(IScene scene)
    {
        for (var i = 0; i < RowPictures.Length; i++)
        {
            AddCube(scene, "RowCube" + i, null, RowStart + new Vector3(i * RowStep, 0f, 0f), RowCubeSize, RowPictures[i]);
        }
    }

    private static void AddColumn(IScene scene)
    {
        for (var i = 0; i < ColumnPictures.Length; i++)
        {
            // Index 1 is the selected cube; AddEffects places the shards by the same position, one
            // step below the top.
            var size = ColumnCubeSize * (i == 1 ? SelectedScale : 1f);
            AddCube(scene, "ColumnCube" + i, null, ColumnTop + new Vector3(0f, i * ColumnStep, 0f), size, ColumnPictures[i]);
        }
    }

    private static void AddCard(IScene scene)
    {
        var card = scene.CreateObject("MenuCard");
        card.Transform.Position = CardPosition;
        var panel = card.AddComponent<Panel>();
        panel.Size = CardSize;
        panel.Roundness = 0.1f;
        panel.BorderWidth = 0.06f;

        AddCaption(scene, "TitleGUI", card.Transform, new Vector3(0f, 1.62f, 0.05f), Title, 1.9f, Gold);
        for (var language = 0; language < LanguageLines.Length; language++)
        {
            // Lines step down from 0.88 to 0.88 − 6 × 0.45 = −1.82, inside the card's lower edge
            // at −4.3 / 2 = −2.15. The z of 0.05 lifts the text off the card toward the camera, so
            // the two do not share a plane.
            var line = AddCaption(scene, "Language" + language, card.Transform, new Vector3(0f, 0.88f - (language * 0.45f), 0.05f), LanguageLines[language], 1.15f, CaptionWhite);
            // Index 1 is the Japanese line in LanguageLines. Font and material are switched
            // together; the other lines keep the label's defaults.
            if (language == 1)
            {
                line.FontId = "japanese";
                line.MaterialId = "japanese";
            }
        }
    }

    private static void AddFlags(IScene scene)
    {
        for (var language = 0; language < AssetIds.FlagIds.Count; language++)
        {
            var flag = scene.CreateObject("Flag" + language);
            // A step of 1.1 leaves 0.2 between flags 0.9 wide, running to the screen's right with
            // the language index.
            flag.Transform.Position = new Vector3(3.6f - (language * 1.1f), -3.85f, 0f);
            var panel = flag.AddComponent<Panel>();
            panel.Size = new Vector2(0.9f, 0.6f);
            panel.Roundness = 0.12f;
            panel.BorderWidth = 0.03f;
            panel.ImageId = AssetIds.Flag(language);
        }
    }

    private static void AddNextButton(IScene scene)
    {
        var button = scene.CreateObject("NextButton");
        button.Transform.Position = new Vector3(-5.1f, -3.85f, 0f);
        var pill = button.AddComponent<Panel>();
        pill.Size = new Vector2(1.3f, 0.8f);
        pill.Roundness = 0.5f;
        pill.Fill = new Color32(74, 86, 150, 235);
        pill.Border = Gold.WithAlpha(220);
        AddCaption(scene, "NextGUI", button.Transform, new Vector3(0f, 0.02f, 0.05f), NextArrow, 2.2f, CaptionWhite);
    }

    private static void AddHiddenCard(IScene scene)
    {
        var card = scene.CreateObject("HiddenCard");
        // This is 20 units behind the camera. At 60 × 40 the card is large enough that drawing it
        // by mistake would be hard to miss, and the border has the fill's colour so that its edge
        // shows the same.
        card.Transform.Position = HiddenCardPosition;
        var panel = card.AddComponent<Panel>();
        panel.Size = new Vector2(60f, 40f);
        panel.Fill = HiddenCardFill;
        panel.Border = HiddenCardFill;
    }

    private static void AddEffects(IScene scene)
    {
        var sparkle = scene.CreateObject("Sparkle").AddComponent<ParticleEffect>();
        sparkle.Transform.Position = BlockPosition;
        sparkle.Looping = true;
        sparkle.Duration = 2f;
        sparkle.RatePerSecond = 24f;
        sparkle.Shape = EmitterShape.Sphere;
        // The outermost cell centres lie 1.12 × √3 ≈ 1.94 from the block's middle, so the sphere
        // reaches beyond them.
        sparkle.Radius = 2.6f;
        sparkle.Spread = 180f;
        sparkle.Speed = new FloatRange(0.1f, 0.5f);
        sparkle.Lifetime = new FloatRange(1f, 2f);
        sparkle.StartSize = 0.35f;
        sparkle.EndSize = 0.05f;
        sparkle.StartColor = new Color32(255, 240, 190, 230);
        sparkle.EndColor = new Color32(190, 170, 255, 0);
        sparkle.Seed = 7;

        var shards = scene.CreateObject("Shards").AddComponent<ParticleEffect>();
        // Over the column's second cube, the enlarged one, and 0.5 nearer the camera.
        shards.Transform.Position = ColumnTop + new Vector3(0f, ColumnStep, 0.5f);
        shards.Looping = true;
        // Longer than the longest lifetime of 1.1, so one burst of 14 is gone before the next.
        // With a rate of 0, the burst is the only source of shards.
        shards.Duration = 1.2f;
        shards.Burst = 14;
        shards.RatePerSecond = 0f;
        shards.Spread = 180f;
        shards.Speed = new FloatRange(1f, 2.2f);
        shards.Gravity = 2f;
        shards.Lifetime = new FloatRange(0.6f, 1.1f);
        shards.StartSize = 0.3f;
        shards.EndSize = 0.12f;
        shards.StartRotation = new FloatRange(0f, 360f);
        shards.Spin = new FloatRange(-360f, 360f);
        shards.StartColor = new Color32(255, 216, 74);
        // Same colour with alpha 0, so the shards fade without changing hue.
        shards.EndColor = new Color32(255, 216, 74, 0);
        shards.Seed = 11;

        var points = scene.CreateObject("Points").AddComponent<ParticleEffect>();
        // Raised above the block's middle and moved 3 units toward the camera, so that the turned
        // cubes do not cover the text.
        points.Transform.Position = BlockPosition + new Vector3(0f, 1.6f, 3f);
        points.Text = Points;
        points.Looping = true;
        // One particle living 1.4 seconds in a loop of 1.5 leaves a single text in view at a time.
        points.Duration = 1.5f;
        points.Burst = 1;
        points.RatePerSecond = 0f;
        points.Direction = Vector3.UnitY;
        points.Spread = 0f;
        points.Speed = new FloatRange(1.2f);
        points.Lifetime = new FloatRange(1.4f);
        points.StartSize = 0.7f;
        points.EndSize = 0.9f;
        points.StartColor = Gold;
        points.EndColor = Gold.WithAlpha(0);
    }

    private static void AddCube(IScene scene, string name, Transform? parent, Vector3 localPosition, float size, int picture)
    {
        var cube = scene.CreateObject(name, parent);
        // Relative to the parent when there is one, so the block's tiles turn with it; with a null
        // parent this is the world position.
        cube.Transform.LocalPosition = localPosition;
        cube.Transform.LocalScale = new Vector3(size);
        cube.AddComponent<CubeVisual>().Picture = picture;
    }

    private static TextLabel AddCaption(IScene scene, string name, Transform? parent, Vector3 localPosition, string text, float characterSize, Color32 color)
    {
        var caption = scene.CreateObject(name, parent);
        caption.Transform.LocalPosition = localPosition;
        // The zero z scale keeps the text flat. The label is a child object of its own, so this
        // scale does not touch the panel behind it.
        caption.Transform.LocalScale = new Vector3(-0.3f, 0.3f, 0f);
        var label = caption.AddComponent<TextLabel>();
        label.Text = text;
        label.CharacterSize = characterSize;
        label.Color = color;
        return label;
    }
}

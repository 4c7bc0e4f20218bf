/*
 * Loads the game's scenes in a headless host and compares the window rectangles of captions,
 * panels and colliders. The data methods list scenes, languages and window sizes, and Started
 * builds the host for one case. DrawnBox, PanelBox and ColliderBox project an object through the
 * main camera into a Box, whose Holds and Overlaps give the verdict. Misfits are mostly gathered
 * as messages, so that one failed case reports them together. Making a host resets the game's
 * statics, so settings and slot times are changed after that.
 */
using System.Numerics;
using Tricube.Desktop.Rendering;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;
using Tricube.Game;
using Tricube.Game.Assist;
using Tricube.Game.Core;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>
/// Every caption of every screen, measured with this machine's fonts where the main camera puts it,
/// lies inside the card or pill it sits on and inside the window, in each language at 16:9 and 4:3.
/// Hidden panels are measured too, at the place they open at. A picture (a flag) is no card: its name sits below it.
/// When progress is not kept, the notice on the front-end screens also stays clear of every other caption and panel in view.
/// Every caption is drawn in its font's proportions, give or take a tenth, whatever its label's scale.
/// </summary>
public sealed class CaptionFitTests
{
    // Half a pixel of rounding either side.
    private const float Slack = 0.5f;

    /// <summary>
    /// Built on first use and shared by the cases that follow; the ! takes for granted that Build
    /// returns an atlas on this machine.
    /// </summary>
    private static readonly Lazy<GlyphAtlasImage> Fonts = new(() =>
        GlyphAtlasBuilder.Build(FontFiles.Find(null, new MemoryLog()), TextTables.All, new MemoryLog())!);

    /// <summary>
    /// The last value is progressKept. With six scenes at two sizes, and four of them again without
    /// kept progress, each language adds 20 rows.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> Screens()
    {
        var data = new TheoryData<string, int, int, int, bool>();
        string[] scenes = [SceneNames.Language, SceneNames.MainMenu, SceneNames.Help, SceneNames.LevelSelect, SceneNames.Game, SceneNames.Loading];
        string[] withNotice = [SceneNames.Language, SceneNames.MainMenu, SceneNames.Help, SceneNames.LevelSelect];
        foreach (var scene in scenes)
        {
            for (var language = 0; language < Languages.Count; language++)
            {
                data.Add(scene, language, 1280, 720, true);
                data.Add(scene, language, 1024, 768, true);
                // Without kept progress the test looks the notice up by name, so the false rows
                // are limited to the scenes listed as having one.
                if (withNotice.Contains(scene))
                {
                    data.Add(scene, language, 1280, 720, false);
                    data.Add(scene, language, 1024, 768, false);
                }
            }
        }

        return data;
    }

    /// <summary>The screens with options panels or relaxed marks, with every toggle turned the other way from a first run: relaxed on, music and sounds off.</summary>
    public static TheoryData<string, int, int, int> ChangedSettingsScreens()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var scene in new[] { SceneNames.MainMenu, SceneNames.LevelSelect, SceneNames.Game })
        {
            for (var language = 0; language < Languages.Count; language++)
            {
                data.Add(scene, language, 1280, 720);
                data.Add(scene, language, 1024, 768);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ChangedSettingsScreens))]
    public void Every_caption_of_changed_settings_fits_its_panel_and_the_window_in_its_fonts_proportions(string scene, int language, int width, int height)
    {
        using var host = Started(scene, language, new Vector2(width, height), progressKept: true, relaxedAndMuted: true);
        var misfits = Misfits(host, width, height);
        // Both checks use the one started host and add to one list, so a caption that does not fit
        // cannot hide one that is stretched.
        misfits.AddRange(Misproportions(host));

        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    /// <summary>A finished level's panel with the widest figures its tally can show, in every language: the last level has a panel of its own.</summary>
    public static TheoryData<int, int, int, int> FinishedLevels()
    {
        var data = new TheoryData<int, int, int, int>();
        for (var language = 0; language < Languages.Count; language++)
        {
            // These levels count from 0; the test adds 1 because Started takes them counted from
            // 1.
            foreach (var level in new[] { 0, GameLoop.LastPlayedLevel })
            {
                data.Add(level, language, 1280, 720);
                data.Add(level, language, 1024, 768);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_caption_lies_inside_its_panel_and_the_window(string scene, int language, int width, int height, bool progressKept)
    {
        using var host = Started(scene, language, new Vector2(width, height), progressKept);
        var misfits = Misfits(host, width, height);
        if (!progressKept)
        {
            misfits.AddRange(NoticeCollisions(host));
        }

        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    [Theory]
    [MemberData(nameof(FinishedLevels))]
    public void Every_tally_caption_lies_inside_its_panel_and_the_window(int level, int language, int width, int height)
    {
        using var host = Started(SceneNames.Game, language, new Vector2(width, height), progressKept: true, level: level + 1);
        for (var drop = 0; drop < Slot.SlotCount; drop++)
        {
            // Puts the last slot drop far in the past, so the wait between drops is over at each
            // step and the loop can fill all the slots without running the game in real time.
            Slot.slotPrevTime = float.MinValue;
            host.Step();
        }

        // Sets the level's own points, the score less startScore, to the most a level can give, so
        // that the tally shows its widest figures.
        GameLoop.score = GameLoop.startScore + StoredScores.MostLevelPoints;
        // A level with no cubes left on MainObject is finished; the steps after this loop let the
        // game notice that and fill in FinishedTally.
        foreach (var cube in host.Find("MainObject")!.Transform.Children)
        {
            cube.GameObject.Destroy();
        }

        host.Step(2);

        // Proves that the setup worked before anything is measured: with fewer leftover cubes or
        // no new best, the panel would show less than its fullest text and the fit would mean
        // little.
        Assert.Equal(Slot.SlotCount, GameLoop.FinishedTally!.LeftoverCubes);
        Assert.True(GameLoop.FinishedTally.IsNewBest);
        var misfits = Misfits(host, width, height);
        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    private static List<string> Misfits(HeadlessHost host, int width, int height)
    {
        // Box counts y upwards, so the window runs from 0,0 at the bottom left to its full width
        // and height.
        var window = new Box(0, 0, width, height);
        var misfits = new List<string>();
        foreach (var label in Labels(host))
        {
            var box = DrawnBox(host, label);
            if (!window.Holds(box))
            {
                misfits.Add($"{Path(label.Transform)} \"{label.Text}\" at {box} leaves the window {window}");
            }

            // The direct parent alone is considered. A label with no parent, or whose parent has
            // no Panel or one with an image, is held to the window only; a label may be reported
            // for both window and panel.
            if (label.Transform.Parent?.GameObject.GetComponent<Panel>() is { ImageId: null } panel)
            {
                var room = PanelBox(host, panel);
                if (!room.Holds(box))
                {
                    misfits.Add($"{Path(label.Transform)} \"{label.Text}\" at {box} leaves its panel at {room}");
                }
            }
        }

        return misfits;
    }

    public static TheoryData<int, int, int> HelpLanguages()
    {
        var data = new TheoryData<int, int, int>();
        for (var language = 0; language < Languages.Count; language++)
        {
            data.Add(language, 1280, 720);
            data.Add(language, 1024, 768);
        }

        return data;
    }

    /// <summary>The help card's rules, its note on the mouse and keys and its note on the gamepad each keep clear of the others.</summary>
    [Theory]
    [MemberData(nameof(HelpLanguages))]
    public void The_help_cards_captions_keep_clear_of_one_another(int language, int width, int height)
    {
        using var host = Started(SceneNames.Help, language, new Vector2(width, height), progressKept: true);
        string[] names = ["HelpGUI", "HelpControlsGUI", "HelpPadControlsGUI"];
        // The ! operators make a renamed or missing caption stop the test with a null reference,
        // instead of leaving one comparison out unnoticed.
        var drawn = names.Select(name => host.Find($"HelpCard/{name}")!.GetComponent<TextLabel>()!).Select(label => (Label: label, Box: DrawnBox(host, label))).ToList();
        var clashes = new List<string>();
        for (var i = 0; i < drawn.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no caption with itself; three captions
            // make three pairs.
            for (var j = i + 1; j < drawn.Count; j++)
            {
                if (drawn[i].Box.Overlaps(drawn[j].Box))
                {
                    clashes.Add($"{drawn[i].Label.GameObject.Name} at {drawn[i].Box} runs into {drawn[j].Label.GameObject.Name} at {drawn[j].Box}");
                }
            }
        }

        Assert.True(clashes.Count == 0, string.Join('\n', clashes));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_caption_keeps_its_fonts_proportions(string scene, int language, int width, int height, bool progressKept)
    {
        using var host = Started(scene, language, new Vector2(width, height), progressKept);
        var misfits = Misproportions(host);

        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    private static List<string> Misproportions(HeadlessHost host)
    {
        // A hair of slack for the camera's perspective away from the middle of the window.
        const float perspective = 0.01f;
        var misfits = new List<string>();
        foreach (var label in Labels(host))
        {
            var proportion = DrawnProportion(host, label);
            // The limits come from TextFrame, whose Proportioned also shapes the frame being
            // measured, so a change to them there moves this check along with it.
            if (proportion < TextFrame.NarrowestProportion - perspective || proportion > TextFrame.WidestProportion + perspective)
            {
                misfits.Add($"{Path(label.Transform)} \"{label.Text}\" is drawn {proportion:F2} as wide as its font");
            }
        }

        return misfits;
    }

    /// <summary>The play screen's level caption, in every language and difficulty at the last level, down to the narrowest window.</summary>
    public static TheoryData<int, string, int, int, bool> HudWindows()
    {
        var data = new TheoryData<int, string, int, int, bool>();
        for (var language = 0; language < Languages.Count; language++)
        {
            // Each language and difficulty gets six rows: three window sizes, each with relaxed
            // mode off and on.
            foreach (var difficulty in DifficultyKeys.All)
            {
                foreach (var relaxed in new[] { false, true })
                {
                    data.Add(language, difficulty.Name, 1280, 720, relaxed);
                    data.Add(language, difficulty.Name, 1024, 768, relaxed);
                    data.Add(language, difficulty.Name, 800, 450, relaxed);
                }
            }
        }

        return data;
    }

    /// <summary>The caption lies inside the window and clear of the score, the menu button and the watch around it.</summary>
    [Theory]
    [MemberData(nameof(HudWindows))]
    public void The_level_caption_lies_inside_the_window_clear_of_the_top_row(int language, string difficulty, int width, int height, bool relaxed)
    {
        // LastPlayedLevel counts from 0 and the level argument from 1, hence the added 1.
        using var host = Started(SceneNames.Game, language, new Vector2(width, height), progressKept: true, difficulty, level: GameLoop.LastPlayedLevel + 1, relaxedAndMuted: relaxed);
        var label = host.Find(GameSceneHud.LevelCaptionName)!.GetComponent<LevelCaption>()!.label!;
        var box = DrawnBox(host, label);

        Assert.True(new Box(0, 0, width, height).Holds(box), $"\"{label.Text}\" at {box} leaves the window");
        foreach (var name in new[] { "ScoreBackground", "InGameMenuButton", GameSceneContainers.WatchName })
        {
            var thing = host.Find(name)!;
            // Makes the same choice as BoxOf: the collider's area if there is one, otherwise the
            // panel's.
            var room = thing.GetComponent<BoxCollider>() is { } collider ? ColliderBox(host, collider) : PanelBox(host, thing.GetComponent<Panel>()!);
            Assert.False(room.Overlaps(box), $"\"{label.Text}\" at {box} runs into {name} at {room}");
        }
    }

    /// <summary>The hint and undo buttons and their notices, in every language, at 16:9 and 4:3 and down to the narrowest window.</summary>
    public static TheoryData<int, int, int> AssistWindows()
    {
        var data = new TheoryData<int, int, int>();
        for (var language = 0; language < Languages.Count; language++)
        {
            data.Add(language, 1920, 1080);
            data.Add(language, 1280, 720);
            data.Add(language, 1024, 768);
            data.Add(language, 800, 450);
        }

        return data;
    }

    /// <summary>
    /// The buttons keep clear of the rest of the play screen, each word clear of its count, and either notice lies
    /// inside the window clear of the buttons, the arrows, the containers and the top row.
    /// </summary>
    [Theory]
    [MemberData(nameof(AssistWindows))]
    public void The_hint_and_undo_buttons_and_their_notices_keep_clear_of_the_hud(int language, int width, int height)
    {
        using var host = Started(SceneNames.Game, language, new Vector2(width, height), progressKept: true);
        string[] hud = ["ScoreBackground", "InGameMenuButton", GameSceneContainers.WatchName, "LeftArrow", "RightArrow", "UpArrow", "DownArrow",
            GameSceneContainers.LeftSlotName + "/" + GameSceneContainers.LeftSlotName + "Card", GameSceneContainers.RightSlotName + "/" + GameSceneContainers.RightSlotName + "Card"];
        // The places that must stay free. The list grows during the test: the level caption joins
        // next, measured as text because it is looked up by its label, and then each button once
        // it has been checked.
        var rooms = hud.Select(name => (name, box: BoxOf(host, host.Find(name)!))).ToList();
        rooms.Add((GameSceneHud.LevelCaptionName, DrawnBox(host, host.Find(GameSceneHud.LevelCaptionName)!.GetComponent<LevelCaption>()!.label!)));
        var misfits = new List<string>();
        string[] buttons = [GameSceneAssists.HintButtonName, GameSceneAssists.UndoButtonName];
        foreach (var button in buttons)
        {
            var pill = PanelBox(host, host.Find(button)!.GetComponent<Panel>()!);
            misfits.AddRange(rooms.Where(r => r.box.Overlaps(pill)).Select(r => $"{button} at {pill} runs into {r.name} at {r.box}"));
            // The parts of a button are children named after it, with GUI added for the word and
            // Badge for the count.
            var word = DrawnBox(host, host.Find(button + "/" + button + "GUI")!.GetComponent<TextLabel>()!);
            var badge = PanelBox(host, host.Find(button + "/" + button + "Badge")!.GetComponent<Panel>()!);
            if (word.Overlaps(badge))
            {
                misfits.Add($"{button}'s word at {word} runs into its count at {badge}");
            }

            // Added after the button's own check, so that it is not compared with itself; the undo
            // button is then checked against the hint button, and the notices against both.
            rooms.Add((button, pill));
        }

        var notice = host.Find(GameSceneAssists.NoticeName)!.GetComponent<AssistNotice>()!;
        foreach (var texts in new[] { AssistTexts.WatchIsTheWayOn, AssistTexts.NoRoomToUndo })
        {
            // Each pass replaces the text of the same notice. The box is worked out from the label
            // as it now stands, so no step is run in between.
            notice.Show(texts);
            var box = DrawnBox(host, notice.label!);
            if (!new Box(0, 0, width, height).Holds(box))
            {
                misfits.Add($"\"{notice.label!.Text}\" at {box} leaves the window");
            }

            misfits.AddRange(rooms.Where(r => r.box.Overlaps(box)).Select(r => $"\"{notice.label!.Text}\" at {box} runs into {r.name} at {r.box}"));
        }

        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    /// <summary>
    /// Prefers the collider when a thing has both. A thing with neither ends in a null reference
    /// inside PanelBox, so names passed here must belong to objects with one of the two.
    /// </summary>
    private static Box BoxOf(HeadlessHost host, GameObject thing) =>
        thing.GetComponent<BoxCollider>() is { } collider ? ColliderBox(host, collider) : PanelBox(host, thing.GetComponent<Panel>()!);

    /// <summary>
    /// An iterator, so nothing is compared until the caller's AddRange walks it, which has to
    /// happen while the host is still alive.
    /// </summary>
    private static IEnumerable<string> NoticeCollisions(HeadlessHost host)
    {
        var notice = host.Find(ProgressNotice.CaptionName)!.GetComponent<TextLabel>()!;
        var box = DrawnBox(host, notice);
        foreach (var label in Labels(host))
        {
            // The notice would overlap itself, so it is left out. InView is asked first, because a
            // point behind the camera can still project to coordinates inside the window and give
            // a false collision.
            if (label != notice && InView(host, label.Transform) && DrawnBox(host, label).Overlaps(box))
            {
                yield return $"the notice at {box} covers {Path(label.Transform)} \"{label.Text}\" at {DrawnBox(host, label)}";
            }
        }

        foreach (var thing in host.Runtime.Objects)
        {
            // Hidden panels are passed over here, unlike in Misfits, since a notice cannot cover
            // what is not shown.
            if (thing.GetComponent<Panel>() is { Visible: true } panel && InView(host, panel.Transform) && PanelBox(host, panel).Overlaps(box))
            {
                yield return $"the notice at {box} covers {Path(panel.Transform)} at {PanelBox(host, panel)}";
            }
        }
    }

    /// <summary>In front of the camera: a panel waiting behind it has no place on the screen.</summary>
    private static bool InView(HeadlessHost host, Transform transform) =>
        host.Runtime.MainCamera!.WorldToScreenPoint(transform.Position, host.ScreenSize).Z > 0;

    /// <summary>
    /// Builds the state in a fixed order: the host first, then the settings and stored values, then
    /// the scene that is built from them. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost Started(string scene, int language, Vector2 screen, bool progressKept, string difficulty = "Normal", int level = 1, bool relaxedAndMuted = false)
    {
        var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = screen });
        // Set after the host is made, because ResetSharedState would otherwise replace it with
        // default settings.
        TricubeGame.Settings = new GameSettings { ProgressKept = progressKept };
        if (relaxedAndMuted)
        {
            // Written before LoadScene, so that the scene already finds relaxed mode on and both
            // sounds off when it is built.
            host.Store.SetInt(StoreKeys.RelaxedMode, 1);
            host.Store.SetInt(StoreKeys.Music, 0);
            host.Store.SetInt(StoreKeys.Sounds, 0);
        }

        ProgressSeed.Apply(host.Store, difficulty, level, language);
        host.LoadScene(scene);
        // Lets the scene's objects run for two steps before they are measured.
        host.Step(2);
        return host;
    }

    private static IEnumerable<TextLabel> Labels(HeadlessHost host)
    {
        foreach (var thing in host.Runtime.Objects)
        {
            // Leaves out labels that draw nothing, through a disabled renderer or an empty text.
            // Position is not considered, so labels on panels waiting out of view are returned
            // too.
            if (thing.GetComponent<TextLabel>() is { RendererEnabled: true, Text.Length: > 0 } label)
            {
                yield return label;
            }
        }
    }

    /// <summary>
    /// The text's layout block (advances by line heights) grown to every glyph's outlined ink, through the label's
    /// world transform and the main camera.
    /// </summary>
    private static Box DrawnBox(HeadlessHost host, TextLabel label)
    {
        var fonts = Fonts.Value;
        // Has to be the face the label is drawn with, since widths and ink differ between the
        // Latin and the Japanese one.
        var face = TextFonts.Pick(label.FontId, fonts.Latin, fonts.Japanese);
        var text = label.Text;
        var layout = new TextLayout(text, face, label.Anchor, label.Alignment, label.LineSpacing);
        var (left, top) = layout.Origin;
        // Origin is the top-left corner of the block and y grows upwards, so the bottom is the top
        // less the height. These are layout units, in which a line is about 1 high, not pixels.
        var low = new Vector2(left, top - layout.Height);
        var high = new Vector2(left + layout.Width, top);
        var line = 0;
        // Visits one line per pass. For "ab\ncd" the starts are 0 and 3, and the next one, 6, lies
        // past the length and ends the loop. The <= lets an empty last line be visited as well.
        for (var start = 0; start <= text.Length; start = TextLayout.LineEnd(text, start) + 1, line++)
        {
            var end = TextLayout.LineEnd(text, start);
            // Asked anew for each line, because the alignment can start lines of different widths
            // at different places.
            var (x, baseline) = layout.LineStart(line, start, end);
            for (var i = start; i < end; i++)
            {
                var glyph = face[text[i]];
                // A carriage return neither draws nor moves the pen, so text with \r\n measures
                // the same as with \n. A glyph without ink, such as a space, adds nothing to the
                // box but still advances x.
                if (text[i] != '\r' && glyph.HasInk)
                {
                    // Outline and shadow reach beyond the glyph's own edges. The sum is applied to
                    // all four sides, so the box covers the shadow whichever way it falls.
                    var grow = glyph.OutlineGrow + face.ShadowOffset;
                    low = Vector2.Min(low, new Vector2(x + glyph.Left - grow, baseline + glyph.Bottom - grow));
                    high = Vector2.Max(high, new Vector2(x + glyph.Right + grow, baseline + glyph.Top + grow));
                }

                x += text[i] == '\r' ? 0f : TextLayout.Advance(text, i, end, face);
            }
        }

        var frame = TextFrame.Of(label).Proportioned(layout);
        // All four corners are projected, because rotation or perspective can make any of them the
        // outermost in the window.
        return Screen(host, frame.At(low.X, low.Y), frame.At(high.X, low.Y), frame.At(low.X, high.Y), frame.At(high.X, high.Y));
    }

    /// <summary>A line height across to a line height up, in window pixels, at the middle of the label's block as drawn.</summary>
    private static float DrawnProportion(HeadlessHost host, TextLabel label)
    {
        var face = TextFonts.Pick(label.FontId, Fonts.Value.Latin, Fonts.Value.Japanese);
        var layout = new TextLayout(label.Text, face, label.Anchor, label.Alignment, label.LineSpacing);
        var frame = TextFrame.Of(label).Proportioned(layout);
        var (left, top) = layout.Origin;
        // The middle of the block; perspective changes the scale across the window, so the
        // proportion is taken at this one spot.
        var (x, y) = (left + (layout.Width / 2f), top - (layout.Height / 2f));
        var camera = host.Runtime.MainCamera!;
        // Takes a point in layout units to window pixels and drops the depth, which would distort
        // the distances below.
        Vector2 Pixel(float across, float up)
        {
            var point = camera.WorldToScreenPoint(frame.At(across, up), host.ScreenSize);
            return new Vector2(point.X, point.Y);
        }
        // Spans one layout unit centred on the middle, half to each side; the vertical span below
        // does the same.
        var across = Vector2.Distance(Pixel(x - 0.5f, y), Pixel(x + 0.5f, y));
        var up = Vector2.Distance(Pixel(x, y - 0.5f), Pixel(x, y + 0.5f));
        // 1 means the font's own proportions: 18 pixels across for 20 up gives 0.9, a text drawn a
        // tenth too narrow.
        return across / up;
    }

    private static Box ColliderBox(HeadlessHost host, BoxCollider collider)
    {
        // Size is the full extent, so the corners lie half of it from the centre. Depth is ignored
        // and the corners are taken at local z 0.
        var half = new Vector2(collider.Size.X, collider.Size.Y) / 2;
        Vector3 Corner(float x, float y) => collider.Transform.TransformPoint(new Vector3(x, y, 0));
        return Screen(host, Corner(-half.X, -half.Y), Corner(half.X, -half.Y), Corner(-half.X, half.Y), Corner(half.X, half.Y));
    }

    private static Box PanelBox(HeadlessHost host, Panel panel)
    {
        // The panel is centred on its transform, so its corners are at plus and minus half its
        // size; TransformPoint then applies the scales and positions of its parents.
        var (low, high) = (-panel.Size / 2, panel.Size / 2);
        Vector3 Corner(float x, float y) => panel.Transform.TransformPoint(new Vector3(x, y, 0));
        return Screen(host, Corner(low.X, low.Y), Corner(high.X, low.Y), Corner(low.X, high.Y), Corner(high.X, high.Y));
    }

    /// <summary>The window rectangle around the world points' images.</summary>
    private static Box Screen(HeadlessHost host, params ReadOnlySpan<Vector3> corners)
    {
        var camera = host.Runtime.MainCamera!;
        // Starts inside out, so the first corner sets both ends. With no corners the box would
        // stay that way; the callers here pass four.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var point = camera.WorldToScreenPoint(corner, host.ScreenSize);
            low = Vector2.Min(low, new Vector2(point.X, point.Y));
            high = Vector2.Max(high, new Vector2(point.X, point.Y));
        }

        return new Box(low.X, low.Y, high.X, high.Y);
    }

    /// <summary>
    /// Names the object from its root down, such as HelpCard/HelpGUI, so that a failure message
    /// points to one place in the scene.
    /// </summary>
    private static string Path(Transform transform) =>
        transform.Parent is null ? transform.GameObject.Name : $"{Path(transform.Parent)}/{transform.GameObject.Name}";

    /// <summary>A screen rectangle in pixels, y up.</summary>
    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        /// <summary>
        /// Lets the inner box stick out by up to Slack on each side: in a window 1280 wide, a right
        /// edge at 1280.4 passes and one at 1280.6 does not.
        /// </summary>
        public bool Holds(Box inner) =>
            inner.Left >= Left - Slack && inner.Right <= Right + Slack && inner.Bottom >= Bottom - Slack && inner.Top <= Top + Slack;

        /// <summary>
        /// Needs more than Slack of shared space both across and up, so boxes that merely touch
        /// stay clear. Against a right edge at 100, a left edge at 99.6 is clear and one at 99.4
        /// overlaps.
        /// </summary>
        public bool Overlaps(Box other) =>
            other.Left < Right - Slack && other.Right > Left + Slack && other.Bottom < Top - Slack && other.Top > Bottom + Slack;

        public override string ToString() => $"({Left:F0},{Bottom:F0})-({Right:F0},{Top:F0})";
    }
}

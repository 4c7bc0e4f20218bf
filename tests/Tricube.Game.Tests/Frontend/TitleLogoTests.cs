/*
 * Checks the animated title logo over the language screen and the main menu's panels in several
 * window sizes, and once alone in a scene of its own. The Screens table drives the first two
 * tests: Opened loads a scene, the named buttons are tapped to reach a panel, and then either the
 * logo's space or one button's click is tested. Layout is judged on the screen, with objects
 * projected through the camera into ScreenBox rectangles. Clicks are judged by comparing the text
 * from Answer before and after.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

public class TitleLogoTests
{
    /// <summary>
    /// The first and last are 16:9 at different sizes and the middle one is 4:3, so both scale and
    /// shape vary.
    /// </summary>
    private static readonly Vector2[] Windows = [new(1280, 720), new(1024, 768), new(800, 450)];

    /// <summary>Each screen with the taps that bring each of its sets of buttons into view.</summary>
    private static readonly (string Scene, string Before, string[] Buttons)[] Screens =
    [
        (LanguageScene.Name, "", ["Flag_UKUS", "Flag_JP", "Flag_ES", "Flag_DE", "Flag_HU", "Flag_FR", "Flag_IT"]),
        (MainMenuScene.Name, "", ["NewGameButton", "ResumeButton", "OptionsButton", "CreditsButton", "QuitButton", "MoreGamesButton"]),
        (MainMenuScene.Name, "NewGameButton", ["NewGameYesButton", "NewGameNoButton"]),
        (MainMenuScene.Name, "NewGameButton NewGameYesButton", ["DifficultyEasyButton", "DifficultyNormalButton", "DifficultyHardButton", "DifficultyCancelButton"]),
        (MainMenuScene.Name, "OptionsButton", ["OptionsMusicButton", "OptionsSoundsButton", "AntiAliasingToggle", "OptionsBackButton"]),
        (MainMenuScene.Name, "CreditsButton", ["CreditsBackButton"]),
    ];

    /// <summary>
    /// Six screen states in three windows give 18 rows. The button lists are not needed here.
    /// </summary>
    public static TheoryData<string, string, Vector2> Layouts()
    {
        var data = new TheoryData<string, string, Vector2>();
        foreach (var window in Windows)
        {
            foreach (var (scene, before, _) in Screens)
            {
                data.Add(scene, before, window);
            }
        }

        return data;
    }

    /// <summary>
    /// One row for each button in each window: 24 buttons in three windows give 72 rows.
    /// </summary>
    public static TheoryData<string, string, string, Vector2> Presses()
    {
        var data = new TheoryData<string, string, string, Vector2>();
        foreach (var window in Windows)
        {
            foreach (var (scene, before, buttons) in Screens)
            {
                foreach (var button in buttons)
                {
                    data.Add(scene, before, button, window);
                }
            }
        }

        return data;
    }

    /// <summary>
    /// Through a whole wave of bobbing and turning, the title's cubes stay inside the window and off every card and
    /// pressable thing in view, open panels included; the word is TRICUBE and none of it takes presses.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_logo_spells_the_title_in_cubes_inside_the_window_and_clear_of_everything_else(string scene, string before, Vector2 window)
    {
        using var host = Opened(scene, window, new RecordingLinkLauncher());
        // Button names are separated by spaces. Dropping empty entries turns "" into no taps,
        // where a plain split would yield one empty name.
        host.TapAll(before.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var logo = host.Find(TitleLogo.Name)!;
        Assert.Equal(TitleLogo.Word, string.Concat(logo.Transform.Children.Select(static letter => letter.GameObject.Name)));
        // Without colliders the letters and cubes cannot catch a click meant for a button.
        Assert.All(Descendants(logo.Transform), static part => Assert.Null(part.GameObject.GetComponent<BoxCollider>()));

        var drawn = LogoBox(host, logo);
        // Takes the logo's box on every fifth of 720 frames and merges the 144 samples with the
        // first, so the result covers all the places the logo was seen in, not just where it
        // ended.
        for (var frame = 0; frame < 12 * 60; frame += 5)
        {
            host.Step(5);
            drawn = drawn.Union(LogoBox(host, logo));
        }

        Assert.True(drawn.Within(new ScreenBox(Vector2.Zero, window)), $"The logo spans {drawn} in a {window} window.");
        // The other objects are measured once, where they stand after the last step, against the
        // logo's whole sweep.
        foreach (var other in Others(host, logo))
        {
            Assert.False(drawn.Overlaps(other.Box), $"The logo {drawn} overlaps '{other.Name}' {other.Box}.");
        }
    }

    /// <summary>A click at every button's or flag's middle lands on it, whatever the title does meanwhile, and does what it does.</summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void Every_button_and_flag_still_answers_a_click_at_its_middle(string scene, string before, string button, Vector2 window)
    {
        var links = new RecordingLinkLauncher();
        using var host = Opened(scene, window, links);
        host.TapAll(before.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // Lets the title move on from its starting pose before the click.
        host.Step(150);
        var target = host.Find(button)!;
        var middle = host.ScreenPointOf(target)!.Value;
        var answer = Answer(host, links);

        // Picking must return the target itself, so a failure here means that something else
        // covers the button, while a failure of the last assertion means that the click had no
        // effect.
        Assert.Same(target, host.Runtime.PickAt(middle));
        host.ClickAt(middle);
        host.Step(3);

        Assert.NotEqual(answer, Answer(host, links));
    }

    /// <summary>On its own, through several waves, the logo writes nothing and keeps each letter upright near its place between turns.</summary>
    [Fact]
    public void The_logo_alone_writes_nothing_to_the_store_and_its_letters_come_back_to_rest()
    {
        const string name = "Logo";
        const float cell = 0.5f;
        var store = new LanguageRecordingStore();
        // The catalog's only scene holds nothing but the logo, so any write to the store would
        // have to come from it.
        var module = new GameModule(new SceneCatalog(name).Add(name, scene => TitleLogo.Add(scene, Vector3.Zero, cell)));
        using var host = new HeadlessHost(module, new HostOptions { Store = store });
        host.Start();
        var letters = host.Find(TitleLogo.Name)!.Transform.Children.ToArray();
        // Taken before the first step, as the reference from which every later offset is measured.
        var rest = letters.Select(static letter => letter.LocalPosition).ToArray();
        var turned = 0f;

        for (var frame = 0; frame < 30 * 60; frame++)
        {
            host.Step();
            for (var i = 0; i < letters.Length; i++)
            {
                var offset = letters[i].LocalPosition - rest[i];
                // X and Z must match exactly, and Y may differ by a fifth of a cell, which is 0.1
                // here.
                Assert.True(offset with { Y = 0 } == Vector3.Zero && MathF.Abs(offset.Y) <= cell * 0.2f, $"Letter {i} is {offset} off its place.");
                // The letter's own up direction has to stay up, which leaves turning about the
                // vertical axis as the only rotation allowed.
                var upright = Vector3.Transform(Vector3.UnitY, letters[i].LocalRotation);
                Assert.True(Vector3.Distance(upright, Vector3.UnitY) < 1e-4f, $"Letter {i} leans to {upright}.");
                // The distance between the turned and the unturned forward direction is 0 when
                // facing front and 2 after a half turn. The 1.9 required below is reached at about
                // 144 degrees.
                turned = MathF.Max(turned, Vector3.Distance(Vector3.Transform(Vector3.UnitZ, letters[i].LocalRotation), Vector3.UnitZ));
            }
        }

        Assert.Empty(store.Writes);
        Assert.True(turned > 1.9f, "No letter ever turned its back to the camera.");
    }

    /// <summary>The scene after its first frame, on a store with a saved game and with a more-games link, so that every main menu button has something to do.</summary>
    private static HeadlessHost Opened(string scene, Vector2 window, RecordingLinkLauncher links)
    {
        var store = new MemoryKeyValueStore();
        FirstRunDefaults.WriteIfMissing(store);
        store.SetString(StoreKeys.Difficulty, DifficultyKeys.Normal.Name);
        // Resume needs a best score for level 0 at the stored difficulty, or its click would
        // change nothing.
        store.SetInt(DifficultyKeys.Normal.BestScoreKey(0), 250);
        var host = GameHost.Create(store: store, screen: window, links: links);
        // Set before the scene loads, because the more-games badge is hidden when there is no
        // usable link.
        TricubeGame.Settings = TricubeGame.Settings with { MoreGamesLink = "https://store.example.com/search?q=Tricube" };
        host.LoadScene(scene);
        host.Step();
        return host;
    }

    /// <summary>
    /// Puts into one string the state that the listed buttons can change. A button added to Screens
    /// must alter at least one of these values, or its click will look unanswered.
    /// </summary>
    private static string Answer(HeadlessHost host, RecordingLinkLauncher links) =>
        $"{host.Runtime.SceneName} {MenuLoop.mainMenuState} music {MenuLoop.music} sounds {MenuLoop.sounds} anti-aliasing {host.Store.GetInt(StoreKeys.AntiAliasing)} " +
        $"quit {host.App.QuitRequested} links {links.Launched.Count} language {host.Store.GetInt(StoreKeys.Language)}";

    /// <summary>
    /// Each cube is measured as a unit box in its own space, so its transform supplies the real
    /// size. Aggregate has no seed and throws if the logo has no cubes at all.
    /// </summary>
    private static ScreenBox LogoBox(HeadlessHost host, GameObject logo) =>
        Descendants(logo.Transform).Where(static part => part.GameObject.GetComponent<CubeVisual>() is not null)
            .Select(cube => Box(host, cube, Vector3.One, Vector3.Zero)).Aggregate(static (a, b) => a.Union(b));

    /// <summary>
    /// Walks depth first, with each child ahead of its own descendants. The parent itself is not
    /// included.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform parent) =>
        parent.Children.SelectMany(static child => Descendants(child).Prepend(child));

    /// <summary>Every card and every collider in front of the camera, on the screen, but the snow's and the logo's.</summary>
    private static IEnumerable<(string Name, ScreenBox Box)> Others(HeadlessHost host, GameObject logo)
    {
        var camera = host.Runtime.MainCamera!;
        foreach (var other in host.Runtime.Objects)
        {
            // A Z of zero or less puts the object's position at or behind the camera, where a
            // projected box would mean nothing. Only the logo's root is skipped by identity; its
            // parts drop out below for lack of a panel or collider.
            if (!other.IsAlive || !other.ActiveInHierarchy || other == logo || camera.WorldToScreenPoint(other.Transform.Position, host.ScreenSize).Z <= 0)
            {
                continue;
            }

            if (other.GetComponent<Panel>() is { Visible: true } card)
            {
                // A card is flat, so its box has no depth. An object with both a card and a
                // collider is returned twice, since the two may differ in size.
                yield return (other.Name, Box(host, other.Transform, new Vector3(card.Size, 0), Vector3.Zero));
            }

            if (other.GetComponent<BoxCollider>() is { } collider)
            {
                yield return (other.Name, Box(host, other.Transform, collider.Size, collider.Center));
            }
        }
    }

    /// <summary>Where a box of a size about a centre in an object's own space lands on the screen.</summary>
    private static ScreenBox Box(HeadlessHost host, Transform transform, Vector3 size, Vector3 center)
    {
        var camera = host.Runtime.MainCamera!;
        var box = ScreenBox.Empty;
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the corner number choose the side on X, Y and Z. Corner 5, binary
            // 101, gives (0.5, -0.5, 0.5) times the size. Projecting all eight corners keeps the
            // result right for turned objects.
            var local = center + (size * new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f));
            var screen = camera.WorldToScreenPoint(transform.TransformPoint(local), host.ScreenSize);
            box = box.Union(new ScreenBox(new Vector2(screen.X, screen.Y), new Vector2(screen.X, screen.Y)));
        }

        return box;
    }

    private readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// Minimum and maximum are inverted, so a union with any box gives exactly that box.
        /// </summary>
        public static ScreenBox Empty { get; } = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

        public ScreenBox Union(ScreenBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

        /// <summary>
        /// Touching the outer edge still counts as inside.
        /// </summary>
        public bool Within(ScreenBox outer) => Min.X >= outer.Min.X && Min.Y >= outer.Min.Y && Max.X <= outer.Max.X && Max.Y <= outer.Max.Y;

        /// <summary>
        /// Strict comparisons let boxes share an edge: spans 0 to 10 and 10 to 20 do not overlap.
        /// </summary>
        public bool Overlaps(ScreenBox other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

        public override string ToString() => $"({Min.X:F0}, {Min.Y:F0})-({Max.X:F0}, {Max.Y:F0})";
    }
}

using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

public class ButtonLookTests
{
    // The bottom-left pixel, clear of every button on every screen.
    private static readonly Vector2 Away = new(2, 2);

    /// <summary>
    /// Each kind of button, driven by the pointer: under it the card grows and its border lights; held pressed it
    /// shrinks below its resting size and darkens; once the pointer has gone it is exactly as it was. Buttons whose
    /// press leaves the screen show only the hover.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, "", "NewGameButton", null, true)]
    [InlineData(SceneNames.MainMenu, "OptionsButton", "OptionsBackButton", null, true)]
    [InlineData(SceneNames.MainMenu, "", "QuitButton", null, false)]
    [InlineData(SceneNames.MainMenu, "", "MoreGamesButton", "MoreGamesBadge", true)]
    [InlineData(SceneNames.Language, "", "Flag_DE", null, true)]
    [InlineData(SceneNames.Help, "", "Continue", null, false)]
    [InlineData(SceneNames.LevelSelect, "", "Slot1", null, true)]
    [InlineData(SceneNames.LevelSelect, "", "NextPage", null, true)]
    [InlineData(SceneNames.LevelSelect, "", "BackToMenuButton", null, false)]
    [InlineData(SceneNames.Game, "", "LeftArrow", null, true)]
    [InlineData(SceneNames.Game, "", "Watch", null, true)]
    [InlineData(SceneNames.Game, "", "InGameMenuButton", null, false)]
    [InlineData(SceneNames.Game, "InGameMenuButton", "InGameMenuOptions", null, true)]
    public void A_button_shows_hover_and_pressed_and_comes_back_to_rest(string scene, string before, string button, string? cardName, bool staysOnPress)
    {
        using var host = Open(scene, SavedStore());
        Tap(host, before);
        var card = Card(host, button, cardName);
        var rest = Look.Of(card);
        var point = host.ScreenPointOf(host.Find(button)!)!.Value;

        host.MovePointer(point);
        host.Step(30);
        var hovered = Look.Of(card);
        Assert.True(hovered.Size.X > rest.Size.X && hovered.Size.Y > rest.Size.Y, $"{button} does not grow under the pointer: {hovered.Size}");
        Assert.NotEqual(rest.Border, hovered.Border);
        Assert.Equal(Color32.White, hovered.Tint);

        if (staysOnPress)
        {
            host.PressAt(point);
            host.Step(2);
            var pressed = Look.Of(card);
            Assert.True(pressed.Size.X < rest.Size.X, $"{button} does not sink when pressed: {pressed.Size}");
            Assert.True(pressed.Tint.R < 255 && pressed.Tint.G < 255, $"{button} does not darken when pressed: {pressed.Tint}");
            host.ReleasePointer();
        }
        else
        {
            host.MovePointer(Away);
        }

        host.MovePointer(Away);
        host.Step(60);
        if (host.Runtime.SceneName == scene && !host.App.QuitRequested)
        {
            Assert.Equal(rest, Look.Of(card));
        }
    }

    /// <summary>
    /// A button with nothing to do looks disabled (tinted, its caption dimmed) and ignores the pointer: resume with
    /// no saved game, a locked slot, and the arrows while play is paused. The same buttons answer when they can act.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, false, "", "ResumeButton", true)]
    [InlineData(SceneNames.MainMenu, true, "", "ResumeButton", false)]
    [InlineData(SceneNames.LevelSelect, true, "", "Slot2", true)]
    [InlineData(SceneNames.LevelSelect, true, "", "Slot1", false)]
    [InlineData(SceneNames.Game, true, "InGameMenuButton", "LeftArrow", true)]
    [InlineData(SceneNames.Game, true, "", "LeftArrow", false)]
    public void A_button_that_cannot_act_ignores_the_pointer(string scene, bool savedGame, string before, string button, bool deaf)
    {
        using var host = Open(scene, savedGame ? SavedStore() : new MemoryKeyValueStore());
        Tap(host, before);
        var card = Card(host, button, null);
        var rest = Look.Of(card);
        var hover = host.Find(button)!.GetComponent<ButtonHover>()!;

        host.MovePointer(host.ScreenPointOf(host.Find(button)!)!.Value);
        host.Step(30);

        Assert.Equal(deaf, Look.Of(card).Size == rest.Size);
        if (button != "LeftArrow")
        {
            Assert.Equal(deaf, hover.Disabled);
            Assert.Equal(deaf ? hover.disabledTint : Color32.White, card.Tint);
            var caption = host.Find(button)!.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()!;
            Assert.Equal(deaf, caption.Color.A < 255);
        }
    }

    /// <summary>The more-games badge's look changes its card only: the pulse of its own scale goes on meanwhile.</summary>
    [Fact]
    public void The_badge_pulses_while_it_is_hovered()
    {
        using var host = Open(SceneNames.MainMenu, SavedStore());
        var badge = host.Find("MoreGamesButton")!.Transform;
        host.MovePointer(host.ScreenPointOf(badge.GameObject)!.Value);

        for (var frame = 0; frame < 30; frame++)
        {
            var before = badge.LocalScale.X;
            host.Step();
            Assert.NotEqual(before, badge.LocalScale.X);
        }

        Assert.True(host.Find("MoreGamesBadge")!.GetComponent<Panel>()!.Size.X > 0.62f);
    }

    private static HeadlessHost Open(string scene, IKeyValueStore store)
    {
        var host = GameHost.Create(store: store);
        TricubeGame.Settings = TricubeGame.Settings with { MoreGamesLink = MainMenuHost.MoreGamesLink };
        host.LoadScene(scene);
        host.Step(2);
        return host;
    }

    /// <summary>Level 1 at "Normal" finished, so there is a game to resume and level 2 is the last unlocked.</summary>
    private static MemoryKeyValueStore SavedStore()
    {
        var store = MainMenuHost.WithSavedGame();
        ProgressSeed.Apply(store, DifficultyKeys.Normal.Name, 1, Languages.English);
        return store;
    }

    private static void Tap(HeadlessHost host, string before)
    {
        if (before.Length > 0)
        {
            host.Tap(host.Find(before)!);
            host.Step(2);
        }
    }

    private static Panel Card(HeadlessHost host, string button, string? cardName) =>
        host.Find(cardName ?? button)!.GetComponent<Panel>()!;

    private readonly record struct Look(Vector2 Size, Color32 Fill, Color32 Border, Color32 Tint)
    {
        public static Look Of(Panel card) => new(card.Size, card.Fill, card.Border, card.Tint);
    }
}

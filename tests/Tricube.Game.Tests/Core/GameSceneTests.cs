/*
 * Checks that the Game scene is built with the objects other code looks up by name: sound sources,
 * picture templates, menu panels and the menu button. Each test opens a fresh scene, finds objects
 * by name or path and inspects their components, without playing. Renaming or re-parenting one of
 * these objects breaks the lookups here.
 */
using Tricube.Engine.Audio;
using Tricube.Engine.Physics;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Core;

public class GameSceneTests
{
    [Theory]
    [InlineData("CubeSelectAudioSource", AssetIds.CubeSelectClip)]
    [InlineData("CubeRemoveAudioSource", AssetIds.CubeRemoveClip)]
    [InlineData("FailedAudioSource", AssetIds.FailedClip)]
    public void The_sound_sources_play_their_clips(string name, string clip)
    {
        using var host = GameHost.InGame();

        Assert.Equal(clip, host.Find(name)!.GetComponent<SoundSource>()!.ClipId);
    }

    [Fact]
    public void Every_picture_has_a_template_that_can_be_pressed_and_picked()
    {
        using var host = GameHost.InGame();

        // Pictures are numbered from 1, not 0, up to 27.
        for (var picture = 1; picture <= 27; picture++)
        {
            var template = host.Find(PictureTemplates.Path(picture))!;
            Assert.NotNull(template.GetComponent<BoxCollider>());
            Assert.NotNull(template.GetComponent<SelectCube>());
            Assert.Equal(picture, GameHost.Picture(template));
            // The template's parent must be a root object, so templates lie exactly one level
            // down.
            Assert.Null(template.Transform.Parent!.Parent);
        }
    }

    [Theory]
    [InlineData("In-GameMenuBackground", "InGameMenuResumeGame", "InGameMenuOptions", "InGameMenuQuit")]
    [InlineData("In-GameMenuOptionsBackground", "inGameMenuOptionsMusic", "inGameMenuOptionsSounds", "inGameMenuOptionsBack")]
    [InlineData("In-GameMenuQuitBackground", "InGameMenuQuitQuit", "InGameMenuQuitCancel")]
    [InlineData("Success", "SuccessNextLevel", "SuccessQuit")]
    [InlineData("LastLevel", "LastLevelQuit")]
    [InlineData("Failed", "FailedTryAgain", "FailedQuit")]
    public void Each_panel_waits_at_depth_30_with_its_buttons_ready_for_handlers(string panel, params string[] buttons)
    {
        using var host = GameHost.InGame();

        var card = host.Find(panel)!;
        // Panels are found and checked while they wait, before any of them is opened.
        Assert.Equal(30f, card.Transform.Position.Z);
        Assert.NotNull(card.GetComponent<Panel>());
        foreach (var name in buttons)
        {
            var button = host.Find(panel + "/" + name)!;
            Assert.NotNull(button.GetComponent<BoxCollider>());
            Assert.NotNull(button.GetComponent<Panel>());
            // Exactly one direct child may carry a label, so that a button's caption is never
            // ambiguous.
            Assert.Single(button.Transform.Children.ToArray(), c => c.GameObject.GetComponent<TextLabel>() is not null);
        }
    }

    [Fact]
    public void The_menu_button_is_in_view_and_carries_the_menu_caption()
    {
        using var host = GameHost.InGame();

        var button = host.Find("InGameMenuButton")!;
        Assert.NotNull(host.ScreenPointOf(button));
        // The caption has to be the button's first child, and the same object that the loop holds
        // as menuGUI.
        Assert.Same(host.Loop().menuGUI, button.Transform.GetChild(0).GameObject.GetComponent<TextLabel>());
        // Picking at the button's own screen point must return the button itself, so neither its
        // caption nor anything in front may take the press.
        Assert.Same(button, host.Runtime.PickAt(host.ScreenPointOf(button)!.Value));
    }
}

/*
 * Assembles the play scene in code: camera, block object, cube templates, sounds, game loop, score
 * and menu button, then the containers, HUD, assists, controls and focus helpers built by other
 * classes. Build runs the steps in sequence and passes the objects made early, mainObject and the
 * loop, to the steps that need them. Some steps also find earlier objects by name, so both the
 * order and the names matter.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.InGameMenu;

namespace Tricube.Game.Scenes;

/// <summary>Builds the scene "Game": the block, the containers, the controls, the effects and the panels.</summary>
public static class GameScene
{
    public const string Name = SceneNames.Game;

    /// <summary>The camera stands in front of the panels' shown depth 0 and before their hidden depth 30, looking along −z.</summary>
    public static readonly Vector3 CameraPosition = new(0, 2.5f, 10);
    public const float FieldOfView = 55f;

    /// <summary>Where the templates wait: behind the camera, where no press ray reaches and nothing is drawn.</summary>
    public static readonly Vector3 TemplatesPosition = new(0, 0, 100);

    /// <summary>Edge of a cube's picture box; cells are 2 apart, so the block shows gaps to see and pick through.</summary>
    public const float CubeSize = 1.7f;

    public static readonly Vector3 ScorePosition = new(-3.4f, 6.4f, 0);
    public static readonly Vector3 MenuButtonPosition = new(4.6f, 6.4f, 0);

    /// <summary>
    /// mainObject comes first because the loop, the assists and the controls are handed it. The
    /// loop must exist before the panels, which are built with it.
    /// </summary>
    public static void Build(IScene scene)
    {
        AddCamera(scene);
        var mainObject = scene.CreateObject("MainObject");
        mainObject.Transform.Position = GameLoop.BlockStartPosition;
        mainObject.Transform.EulerAngles = GameLoop.BlockStartAngles;
        AddTemplates(scene);
        AddSound(scene, "CubeSelectAudioSource", AssetIds.CubeSelectClip);
        AddSound(scene, "CubeRemoveAudioSource", AssetIds.CubeRemoveClip);
        AddSound(scene, "FailedAudioSource", AssetIds.FailedClip);

        var loop = scene.CreateObject("GameLoop").AddComponent<GameLoop>();
        loop.mainObject = mainObject;
        loop.scoreGUI = AddScore(scene);
        var menuButton = GameScenePanels.AddMenuButton(scene, MenuButtonPosition);
        loop.SetCaption(GameCaption.Menu, menuButton);
        GameScenePanels.Build(scene, loop);

        // Must come before GameSceneAssists.Build, which looks up the watch made here by name.
        GameSceneContainers.Build(scene);
        GameSceneHud.Build(scene);
        GameSceneAssists.Build(scene, mainObject);
        GameSceneControls.Build(scene, mainObject);
        scene.CreateObject(nameof(CubeHover)).AddComponent<CubeHover>();
        scene.CreateObject(nameof(CubeFocus)).AddComponent<CubeFocus>();
        scene.CreateObject(nameof(MenuFocus)).AddComponent<MenuFocus>().panelsOnly = true;
        scene.CreateObject("PanelDimmer").AddComponent<PanelDimmer>();
    }

    private static void AddCamera(IScene scene)
    {
        SceneCamera.Add(scene, CameraPosition, FieldOfView);
    }

    /// <summary>
    /// Makes one template per picture, numbered from 1, under a shared folder object whose position
    /// carries them all behind the camera.
    /// </summary>
    private static void AddTemplates(IScene scene)
    {
        var allCubes = scene.CreateObject(PictureTemplates.FolderName);
        allCubes.Transform.Position = TemplatesPosition;
        for (var picture = 1; picture <= GameAssets.PictureCount; picture++)
        {
            var tile = scene.CreateObject(PictureTemplates.Name(picture), allCubes.Transform);
            // Spaced 2 apart against an edge of 1.7, so neighbours do not overlap: picture 3 sits
            // at x = 6.
            tile.Transform.LocalPosition = new Vector3(picture * 2f, 0, 0);
            tile.AddComponent<BoxCollider>().Size = new Vector3(CubeSize);
            tile.AddComponent<SelectCube>();
            // The picture is a child so that its scale of 1.7 does not also multiply the collider
            // on the tile, which would become 1.7 * 1.7 = 2.89 wide.
            var face = scene.CreateObject("Face", tile.Transform);
            face.Transform.LocalScale = new Vector3(CubeSize);
            face.AddComponent<CubeVisual>().Picture = picture;
        }
    }

    private static void AddSound(IScene scene, string name, string clip)
    {
        var source = scene.CreateObject(name).AddComponent<SoundSource>();
        source.ClipId = clip;
        // Read from the store once, while the scene is built.
        source.Volume = SoundVolumes.Effects(scene.Store);
    }

    /// <summary>
    /// Returns the label, not the card, because the loop writes the score through it. It starts at
    /// the text for 0.
    /// </summary>
    private static TextLabel AddScore(IScene scene)
    {
        var card = scene.CreateObject("ScoreBackground");
        card.Transform.Position = ScorePosition;
        var panel = card.AddComponent<Panel>();
        panel.Size = new Vector2(3.2f, 1f);
        panel.Roundness = 0.5f;
        var label = Widgets.AddCaption(scene, "ScoreGUI", card.Transform, Vector3.Zero, GameScenePanels.ButtonTextSize);
        label.Text = ScoreText.Format(0);
        label.Color = Widgets.Gold;
        return label;
    }
}

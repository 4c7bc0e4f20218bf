using System.Numerics;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Scenes;

/// <summary>
/// A development scene for checking the desktop's input path: one cube in the upper left of the screen that counts
/// presses and releases in the store, as the scene counts presses of the back key; a release on the cube quits, so a
/// scripted click ends the run.
/// </summary>
public static class InputCheckScene
{
    public const string Name = "InputCheck";
    public const string CubeName = "InputCheckCube";
    public const string PressesKey = "InputCheck.Presses";
    public const string ReleasesKey = "InputCheck.Releases";
    public const string BackKeysKey = "InputCheck.BackKeys";

    public static void Build(IScene scene)
    {
        SceneCamera.Add(scene, Vector3.Zero, 60f);

        var cube = scene.CreateObject(CubeName);
        cube.Transform.Position = new Vector3(3f, 1.5f, -8f);
        cube.AddComponent<BoxCollider>();
        cube.AddComponent<CubeVisual>().Picture = 1;
        cube.AddComponent<InputCheckCounter>();
    }

    private sealed class InputCheckCounter : Behaviour
    {
        protected override void OnPress() => Store.SetInt(PressesKey, Store.GetInt(PressesKey) + 1);

        protected override void OnUpdate()
        {
            if (Input.WasKeyPressed(Key.Escape))
            {
                Store.SetInt(BackKeysKey, Store.GetInt(BackKeysKey) + 1);
            }
        }

        protected override void OnRelease()
        {
            Store.SetInt(ReleasesKey, Store.GetInt(ReleasesKey) + 1);
            Scene.App.Quit();
        }
    }
}

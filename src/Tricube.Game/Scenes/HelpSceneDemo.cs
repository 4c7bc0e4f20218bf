using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Engine.Visuals.Particles;
using Tricube.Game.Assets;
using Tricube.Game.Core;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>
/// The help screen's lesson card: a small block of the game's cubes, a short container column beside it and the
/// watch above, played by <see cref="HelpDemo"/>. Nothing on it can be pressed.
/// </summary>
public static class HelpSceneDemo
{
    public const string CardName = "HelpDemoCard";
    public const string BlockName = "HelpDemoBlock";
    public const string ColumnName = "HelpDemoColumn";
    public const string WatchName = "HelpDemoWatch";

    /// <summary>The picture the three alike cubes show.</summary>
    public const int AlikePicture = 6;

    // The block's pictures, row by row from the top as the player sees it (first entry on the screen's left);
    // zero marks the two alike cubes of the block.
    private static readonly int[] BlockPictures = [4, 0, 9, 12, 7, 0, 20, 15, 3];
    private static readonly int[] ColumnPictures = [AlikePicture, 14];

    private const int ColumnRows = 4;
    private const float ColumnScale = 0.5f;
    private const float CubeSize = 0.7f;
    private const float Spacing = 0.85f;
    private const float BurstScale = 0.45f;
    private const float WatchScale = 0.7f;
    private const float DropHeight = 2.2f;
    private const float WellDepth = 0.05f;

    private static readonly Vector3 BlockPlace = new(0.9f, -1.1f, 0.6f);
    private static readonly Vector3 BlockAngles = new(14f, -16f, 0f);
    private static readonly Vector3 ColumnPlace = new(-1.4f, -1.1f, 0.5f);
    private static readonly Vector3 WatchPlace = new(0, 2.6f, 0.2f);

    public static void Build(IScene scene, Transform card)
    {
        var demo = scene.CreateObject("HelpDemo", card).AddComponent<HelpDemo>();
        var picks = new List<CubeVisual>();

        var block = scene.CreateObject(BlockName, card);
        block.Transform.LocalPosition = BlockPlace;
        block.Transform.LocalRotation = Rotations.FromEuler(BlockAngles);
        for (var i = 0; i < BlockPictures.Length; i++)
        {
            var at = new Vector3((1 - (i % 3)) * Spacing, (1 - (i / 3)) * Spacing, 0);
            var cube = AddCube(scene, block.Transform, at, BlockPictures[i] == 0 ? AlikePicture : BlockPictures[i], CubeSize);
            if (BlockPictures[i] == 0)
            {
                picks.Add(cube);
            }
        }

        var wellPitch = ContainerGeometry.RowPitch * ColumnScale;
        var topWell = ColumnPlace + new Vector3(0, wellPitch * (ColumnRows - 1) / 2f, 0);
        for (var row = 0; row < ColumnPictures.Length; row++)
        {
            var cube = AddCube(scene, card, topWell - new Vector3(0, wellPitch * row, 0), ColumnPictures[row], CubeSize * 0.9f);
            FaceTheCamera(cube.Transform);
            if (row == 0)
            {
                picks.Add(cube);
            }
        }

        AddColumnBehind(scene, card);
        var watch = GameSceneContainers.AddWatchFace(scene, WatchName, card, WatchPlace, WatchScale);
        demo.watch = watch.Transform;
        demo.minuteHand = watch.Transform.Find(GameSceneContainers.MinuteHandName);
        demo.picks = [.. picks];
        demo.bursts = [.. picks.Select(cube => AddBurst(scene, cube))];
        demo.dropFrom = topWell + new Vector3(0, DropHeight, 0);
    }

    /// <summary>The column's card of wells just behind its cubes, placed along the camera's rays as the game's containers are, so each well shows right behind its cube.</summary>
    private static void AddColumnBehind(IScene scene, Transform card)
    {
        var eye = HelpScene.CameraPosition;
        var cubes = card.TransformPoint(ColumnPlace);
        var reach = (eye.Z - WellDepth) / (eye.Z - cubes.Z);
        var column = GameSceneContainers.AddColumnCard(scene, ColumnName, card, ColumnRows, ColumnScale * reach);
        column.Transform.Position = eye + ((cubes - eye) * reach);
    }

    /// <summary>Turns a container cube about the vertical so that its front looks straight at the camera, as the game's container cubes do.</summary>
    private static void FaceTheCamera(Transform cube)
    {
        var toEye = HelpScene.CameraPosition - cube.Position;
        cube.Rotation = Rotations.FromEuler(0, MathF.Atan2(toEye.X, toEye.Z) * 180f / MathF.PI, 0);
    }

    private static CubeVisual AddCube(IScene scene, Transform parent, Vector3 localPosition, int picture, float size)
    {
        var cube = scene.CreateObject("HelpDemoCube", parent);
        cube.Transform.LocalPosition = localPosition;
        cube.Transform.LocalScale = new Vector3(size);
        var visual = cube.AddComponent<CubeVisual>();
        visual.Picture = picture;
        return visual;
    }

    /// <summary>The game's burst, shrunk to the lesson's cubes and tinted with their picture, waiting where the cube stands.</summary>
    private static ParticleEffect AddBurst(IScene scene, CubeVisual cube)
    {
        var burst = scene.CreateObject("HelpDemoBurst");
        burst.Transform.Position = cube.Transform.Position;
        var effect = burst.AddComponent<ParticleEffect>();
        GameSceneEffects.ShapeCubeBurst(effect);
        effect.PlayOnCreate = false;
        effect.Duration = 0.05f;
        effect.RatePerSecond = 0f;
        effect.Radius *= BurstScale;
        effect.Speed = new FloatRange(effect.Speed.Min * BurstScale, effect.Speed.Max * BurstScale);
        effect.Gravity *= BurstScale;
        effect.StartSize *= BurstScale;
        effect.EndSize *= BurstScale;
        var color = GameAssets.PictureColor(cube.Picture);
        effect.StartColor = color;
        effect.EndColor = color.WithAlpha(0);
        return effect;
    }
}

using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Core;

/// <summary>The two side containers: ten slots that a timer keeps filling.</summary>
public sealed class Slot : Behaviour
{
    public const int SlotCount = 10;
    public const int Penalty = 20;
    private const string CopySuffix = "(Clone)";

    public static float slotPrevTime;
    public static GameObject?[] slots = new GameObject?[SlotCount];
    public static GameObject? m20;

    /// <summary>The watch was pressed and its cube has not dropped yet; in relaxed play nothing else drops one.</summary>
    public static bool dropCalled;

    public GameObject? leftSlot;
    public GameObject? rightSlot;
    public GameObject? mainObject;
    public Vector3 cubesLeftStart;
    public Vector3 cubesLeftEnd;
    public Vector3 cubesRightStart;
    public Vector3 cubesRightEnd;

    // The screen factor that the frames and the container cubes stand at.
    private float placedFactor;

    /// <summary>
    /// True while the in-game menu has paused play: the drop timer then holds the seconds since the last
    /// drop rather than its moment. The result panels leave it a moment.
    /// </summary>
    public static bool DropTimerHoldsElapsed =>
        GameLoop.gameState == GameStates.Paused && GameLoop.inGameMenuState is MenuStates.Main or MenuStates.Options or MenuStates.Quit;

    /// <summary>Seconds between two drops at a level index and an interval base.</summary>
    public static float DropInterval(int level, int diffDeltaTime) => (1.1f - (level / 200f)) * diffDeltaTime;

    public static bool isCubeInTheSlot(GameObject cube)
    {
        for (var d = 0; d < SlotCount; d++)
        {
            if (slots[d] is { IsAlive: true } held && held == cube)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first free slot, the left column first and each from the top; 10 when all are full.</summary>
    public static int findEmptySlot()
    {
        for (var d = 0; d < SlotCount; d++)
        {
            if (slots[d] is not { IsAlive: true })
            {
                return d;
            }
        }

        return SlotCount;
    }

    /// <summary>Removes every container cube; each costs 20 points while the score allows it.</summary>
    public static void ClearSlots() => ClearSlots(lost: false);

    /// <summary>
    /// The clearing of a lost level: the same points go, but the full containers stay in view behind the failed panel.
    /// No −20 rises, since the retry starts again from the score the level began with.
    /// </summary>
    public static void ClearLostSlots() => ClearSlots(lost: true);

    private static void ClearSlots(bool lost)
    {
        for (var d = 0; d < SlotCount; d++)
        {
            if (slots[d] is not { IsAlive: true } cube)
            {
                continue;
            }

            slots[d] = null;
            if (lost)
            {
                ContainersInView.Keep(cube);
            }
            else
            {
                cube.Destroy();
            }

            if (GameLoop.score >= Penalty)
            {
                GameLoop.score -= Penalty;
                if (!lost)
                {
                    MatchEffects.Copy(m20, cube.Transform.Position + new Vector3(0, 0, 1))?.Play();
                }
            }
        }
    }

    /// <summary>Pausing play through the in-game menu: the timer becomes the seconds since the last drop.</summary>
    public static void PauseDropTimer(float now) => FlipDropTimer(now);

    /// <summary>Resuming play: the timer becomes the moment of a last drop that long before now, so the pause does not count.</summary>
    public static void ResumeDropTimer(float now) => FlipDropTimer(now);

    internal static void ResetStatics()
    {
        slotPrevTime = 0;
        slots = new GameObject?[SlotCount];
        m20 = null;
        dropCalled = false;
        ContainersInView.Release();
    }

    /// <summary>The scene path of the picture template that the next drop copies: that of a cube on the block.</summary>
    public string nextCubeInSlot()
    {
        var block = mainObject!.Transform;
        var i = Random.Range(1, block.LiveChildCount) - 1;
        var name = LiveChildren.At(block, i).GameObject.Name;
        return PictureTemplates.PathOf(name[..^CopySuffix.Length]);
    }

    protected override void OnStart()
    {
        slotPrevTime = Time.TimeSinceSceneLoad;
        slots = new GameObject?[SlotCount];
        dropCalled = false;
        ContainersInView.Release();
        m20 = Scene.Find("M20");
        leftSlot = Scene.Find("LeftSlot");
        rightSlot = Scene.Find("RightSlot");
        PlaceFrames(ScreenFactor());
        mainObject = Scene.Find("MainObject");
    }

    protected override void OnUpdate()
    {
        ContainersInView.ReleaseUnlessFailedPanel();
        var k = ScreenFactor();
        FollowScreen(k);
        if (GameLoop.gameState != GameStates.Play)
        {
            return;
        }

        DropStep(k);
        SlideStep(k);
    }

    private static void FlipDropTimer(float now) => slotPrevTime = now - slotPrevTime;

    private void PlaceFrames(float k)
    {
        leftSlot?.GetComponent<ContainerFrame>()?.Place(k);
        rightSlot?.GetComponent<ContainerFrame>()?.Place(k);
        placedFactor = k;
    }

    /// <summary>
    /// A window that changed shape, in any game state: the frames move to the new factor, and every container cube
    /// keeps its slot and its share of the way, a resting cube at its stop line, a sliding one as far along.
    /// </summary>
    private void FollowScreen(float k)
    {
        // A window with no width has no shape to follow.
        if (k == placedFactor || k <= 0f)
        {
            return;
        }

        var stretch = placedFactor > 0f ? k / placedFactor : 1f;
        for (var d = 0; d < SlotCount; d++)
        {
            if (slots[d] is { IsAlive: true } cube)
            {
                var position = cube.Transform.Position;
                cube.Transform.Position = position with { X = position.X * stretch };
            }
        }

        ContainersInView.Stretch(stretch);
        PlaceFrames(k);
    }

    // In relaxed play the timer stands at the last frame of play, a whole interval from the next drop, until the watch
    // calls one; so when timed play comes back, its interval runs from there and the time spent relaxed brings no drops.
    private void DropStep(float k)
    {
        var now = Time.TimeSinceSceneLoad;
        var due = dropCalled || (!GameLoop.relaxed && slotPrevTime + DropInterval(GameLoop.curLevel, GameLoop.diffDeltaTime) < now);
        if (!due)
        {
            if (GameLoop.relaxed)
            {
                slotPrevTime = now;
            }

            return;
        }

        slotPrevTime = now;
        dropCalled = false;
        var d = findEmptySlot();
        if (d == SlotCount)
        {
            if (GameLoop.sounds)
            {
                GameLoop.failedSound?.Play();
            }

            GameLoop.gameState = GameStates.Failed;
            return;
        }

        if (mainObject is null || mainObject.Transform.LiveChildCount == 0 || Scene.Find(nextCubeInSlot()) is not { } template)
        {
            return;
        }

        var cube = Scene.Instantiate(template, ContainerGeometry.DropPosition(d, k), ContainerGeometry.ColumnRotation(d));
        cube.Transform.LocalScale = new Vector3(ContainerGeometry.CubeScale);
        slots[d] = cube;
    }

    // Both columns are turned so that the move takes the cube towards the middle along x.
    private void SlideStep(float k)
    {
        var step = Time.DeltaTime;
        for (var d = 0; d < SlotCount; d++)
        {
            if (slots[d] is not { IsAlive: true } cube || !ContainerGeometry.StillSliding(d, cube.Transform.Position.X, k))
            {
                continue;
            }

            var along = ContainerGeometry.IsLeft(d) ? new Vector3(0, 0, -step) : new Vector3(step, 0, 0);
            cube.Transform.Translate(along);
            cube.Transform.Position = cube.Transform.Position with { Z = ContainerGeometry.Depth };
        }
    }

    private float ScreenFactor() => ContainerGeometry.ScreenFactor(Scene.MainCamera?.Aspect ?? Camera.AspectOf(Scene.ScreenSize));
}

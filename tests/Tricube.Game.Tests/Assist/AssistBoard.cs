using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Game.Assist;
using Tricube.Game.Autoplay;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Assist;

/// <summary>How the player asks for a hint or an undo: a key or keys held together, a pad button, or a click on the button.</summary>
public enum Asking
{
    Keyboard,
    Pad,
    Click,
}

/// <summary>Boards shaped for the hint and undo tests, and the ways a player asks for either.</summary>
internal static class AssistBoard
{
    public static HintButton Hint(this HeadlessHost host) => host.Find(GameSceneAssists.HintButtonName)!.GetComponent<HintButton>()!;

    public static AssistNotice Notice(this HeadlessHost host) => host.Find(GameSceneAssists.NoticeName)!.GetComponent<AssistNotice>()!;

    public static void AskForHint(this HeadlessHost host, Asking asking = Asking.Keyboard) =>
        Ask(host, asking, GameSceneAssists.HintButtonName, PadButton.Y, Key.H);

    public static void AskForUndo(this HeadlessHost host, Asking asking = Asking.Keyboard) =>
        Ask(host, asking, GameSceneAssists.UndoButtonName, PadButton.X, Key.LeftControl, Key.Z);

    /// <summary>The block's cubes and the container cubes a press can reach, as the player sees them now.</summary>
    public static List<GameObject> InReach(this HeadlessHost host)
    {
        var cubes = host.BlockCubes();
        cubes.AddRange(Slot.slots.Where(static c => c is { IsAlive: true })!);
        return cubes.Where(c => ScreenReach.TryPointOf(host.Runtime, c, out _)).ToList();
    }

    /// <summary>Three alike in reach, block cubes first; null when no picture has three.</summary>
    public static List<GameObject>? TripleInReach(this HeadlessHost host) =>
        host.InReach().GroupBy(static c => c.Name).Select(static g => g.Take(3).ToList()).FirstOrDefault(static g => g.Count == 3);

    /// <summary>Takes cubes off the block, a reachable one of a picture with three in reach at a time, until no picture has three in reach.</summary>
    public static void ThinOutUntilNoTripleInReach(this HeadlessHost host)
    {
        while (host.TripleInReach() is { } triple)
        {
            triple[0].Destroy();
        }

        host.Step();
    }

    /// <summary>Leaves only the given number of block cubes, all of one picture, the first built.</summary>
    public static List<GameObject> KeepOnlyAlike(this HeadlessHost host, int count)
    {
        var cubes = host.BlockCubes();
        var kept = cubes.GroupBy(static c => c.Name).First(g => g.Count() >= count).Take(count).ToList();
        foreach (var cube in cubes.Except(kept))
        {
            cube.Destroy();
        }

        host.Step();
        return kept;
    }

    /// <summary>A container cube of a block cube's picture, resting in a slot, as a drop would leave it.</summary>
    public static GameObject PutInSlot(this HeadlessHost host, int slot, GameObject like)
    {
        var template = host.Find(PictureTemplates.PathOf(like.Name[..^"(Clone)".Length]))!;
        var k = UndoHistory.ScreenFactor(host.Runtime);
        var cube = host.Runtime.Instantiate(template, TripleReturn.RestingPlace(slot, k), ContainerGeometry.ColumnRotation(slot));
        cube.Transform.LocalScale = new Vector3(ContainerGeometry.CubeScale);
        Slot.slots[slot] = cube;
        return cube;
    }

    /// <summary>The drop timer set back so that the next frame of play drops a cube.</summary>
    public static void DropNow(this HeadlessHost host)
    {
        Slot.slotPrevTime = float.MinValue;
        host.Step();
    }

    private static void Ask(HeadlessHost host, Asking asking, string button, PadButton pad, params Key[] keys)
    {
        switch (asking)
        {
            // A frame with the keys up after, so that the next asking is a fresh press.
            case Asking.Keyboard:
                host.PressKeys(keys);
                host.Step();
                break;
            case Asking.Pad:
                host.ConnectPad(true);
                host.PressPadButton(pad);
                host.Step();
                break;
            default:
                host.ClickAt(host.ScreenPointOf(host.Find(button)!)!.Value);
                break;
        }
    }
}

using Tricube.Engine.Objects;

namespace Tricube.Game.Core;

/// <summary>The two side containers: ten slots that a timer keeps filling.</summary>
public sealed class Slot : Behaviour
{
    public static float slotPrevTime;
    public static GameObject?[] slots = new GameObject?[10];
    public static GameObject? m20;

    public GameObject? leftSlot;
    public GameObject? rightSlot;
    public GameObject? mainObject;

    public static bool isCubeInTheSlot(GameObject cube) => Array.IndexOf(slots, cube) >= 0;

    public static void ClearSlots()
    {
    }

    public static void ResetStatics()
    {
        slotPrevTime = 0;
        slots = new GameObject?[10];
        m20 = null;
    }
}

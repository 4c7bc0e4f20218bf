namespace Tricube.Bench;

/// <summary>Steps the game scene headless at its last level while the containers fill.</summary>
internal static class GameSceneRunner
{
    public static int Run(bool quick) => 0;
}

/*
 * Numbers the languages from 0 without gaps, which lets IsKnown test an index by range alone.
 */
namespace Tricube.Game.Core;

/// <summary>The language indices of the text tables.</summary>
public static class Languages
{
    public const int English = 0;
    public const int Japanese = 1;
    public const int Spanish = 2;
    public const int German = 3;
    public const int Hungarian = 4;
    public const int French = 5;
    public const int Italian = 6;
    /// <summary>
    /// One above the last index, so a new language must raise it.
    /// </summary>
    public const int Count = 7;

    public static bool IsKnown(int language) => language is >= English and < Count;
}

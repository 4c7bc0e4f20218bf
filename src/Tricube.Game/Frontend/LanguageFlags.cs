namespace Tricube.Game.Frontend;

/// <summary>The names of the seven flag objects, by language index.</summary>
public static class LanguageFlags
{
    public static IReadOnlyList<string> Names { get; } =
        ["Flag_UKUS", "Flag_JP", "Flag_ES", "Flag_DE", "Flag_HU", "Flag_FR", "Flag_IT"];

    /// <summary>The language index of a flag's whole name; −1 for any other name.</summary>
    public static int IndexOf(string name)
    {
        for (var language = 0; language < Names.Count; language++)
        {
            if (Names[language] == name)
            {
                return language;
            }
        }

        return -1;
    }
}

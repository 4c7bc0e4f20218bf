namespace Tricube.Game.Text;

/// <summary>The language scene's texts: the title, and each language's name in its own language, by language index.</summary>
public static class LanguageNames
{
    public const string Title = "TRICUBE";

    public static IReadOnlyList<string> Native { get; } =
        ["English", "日本語", "Español", "Deutsch", "Magyar", "Français", "Italiano"];

    public static IEnumerable<string> All => Native.Append(Title);
}

namespace Tricube.Game.Text;

/// <summary>The game scene's captions: 20 keys, seven languages each, entry key × 7 + language.</summary>
public static class GameTexts
{
    public static IReadOnlyList<string> LocalizedText { get; } = [];
}

using Tricube.Game.Autoplay;

namespace Tricube.Desktop.Startup;

/// <summary>The bot of an --autoplay run, printing a line as each level ends.</summary>
internal static class AutoplayPilot
{
    /// <summary>The bot when the run asked for one, else null.</summary>
    public static AutoplayBot? Create(LaunchOptions options, TextWriter output)
    {
        if (!options.Autoplay)
        {
            return null;
        }

        var bot = new AutoplayBot(options.AutoplayDifficulty);
        bot.Levels.LevelEnded += result => output.WriteLine(result.ToString());
        return bot;
    }
}

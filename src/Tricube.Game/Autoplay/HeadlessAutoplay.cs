using Tricube.Engine.Hosting;

namespace Tricube.Game.Autoplay;

/// <summary>Feeds a bot's pointer into a headless host, one frame per decision.</summary>
public static class HeadlessAutoplay
{
    public static void Step(HeadlessHost host, AutoplayBot bot)
    {
        var input = bot.Next(host.Runtime);
        host.MovePointer(input.Pointer);
        if (input.Down)
        {
            host.PressAt(input.Pointer);
        }
        else
        {
            host.ReleasePointer();
        }
    }

    /// <summary>Runs the bot until the last level is done or the frames run out; the frames it ran.</summary>
    public static long Run(HeadlessHost host, AutoplayBot bot, long maxFrames)
    {
        var frames = 0L;
        for (; frames < maxFrames && !bot.Finished && !host.App.QuitRequested; frames++)
        {
            Step(host, bot);
        }

        return frames;
    }
}

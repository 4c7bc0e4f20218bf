namespace Tricube.Engine.Services;

/// <summary>What the game asks of the application around it.</summary>
public interface IAppServices
{
    /// <summary>True once the game asked to quit; the loop ends after the frame, after the store commits.</summary>
    bool QuitRequested { get; }

    /// <summary>The screen sleep timeout the game last set, as given; null while never set.</summary>
    int? ScreenSleepTimeout { get; set; }

    void Quit();

    /// <summary>Opens an http or https link in the user's browser. False (and a log line) for anything else.</summary>
    bool OpenLink(string url);
}

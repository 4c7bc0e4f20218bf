/*
 * Holds the quit request and sleep timeout as plain state to be read back, and hands a link to the
 * launcher only once LinkPolicy has accepted it.
 */
namespace Tricube.Engine.Services;

public sealed class AppServices(ILinkLauncher launcher, ILog log) : IAppServices
{
    public bool QuitRequested { get; private set; }

    public int? ScreenSleepTimeout { get; set; }

    public void Quit() => QuitRequested = true;

    public bool OpenLink(string url)
    {
        if (!LinkPolicy.TryAccept(url, out var link))
        {
            log.Warn("A link was not opened: only http and https addresses are allowed.");
            return false;
        }

        launcher.Launch(link);
        return true;
    }
}

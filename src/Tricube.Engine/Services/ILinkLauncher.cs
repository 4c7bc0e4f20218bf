namespace Tricube.Engine.Services;

/// <summary>Hands an already checked link to the system.</summary>
public interface ILinkLauncher
{
    void Launch(Uri link);
}

/// <summary>Keeps the links instead of opening them: for tests and headless runs.</summary>
public sealed class RecordingLinkLauncher : ILinkLauncher
{
    private readonly List<Uri> launched = [];

    public IReadOnlyList<Uri> Launched => launched;

    public void Launch(Uri link) => launched.Add(link);
}

namespace Tricube.Engine.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tricube-store-").FullName;

    public string Store => System.IO.Path.Combine(Path, "tricube.db");

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

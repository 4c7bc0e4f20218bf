using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>Keeps the music's object alive for the whole run, so that no scene load breaks the music.</summary>
public sealed class Soundtrack : Behaviour
{
    protected override void OnCreated() => GameObject.KeepAcrossSceneLoads();
}

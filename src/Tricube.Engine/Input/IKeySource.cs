using Tricube.Engine.Scenes;

namespace Tricube.Engine.Input;

/// <summary>The keys held down in a frame, as a set.</summary>
public readonly record struct HeldKeys(ulong Bits)
{
    public static HeldKeys None => default;

    public HeldKeys With(Key key) => new(Bits | InputState.Bit(key));

    public bool Contains(Key key) => (Bits & InputState.Bit(key)) != 0;
}

/// <summary>Something that holds keys instead of a person, such as a bot that plays by keyboard: asked once before every frame.</summary>
public interface IKeySource
{
    /// <summary>The keys held in the coming frame, decided from what the scene shows now; a key pressed is held one frame and let go the next.</summary>
    HeldKeys Next(ISceneView scene);
}
